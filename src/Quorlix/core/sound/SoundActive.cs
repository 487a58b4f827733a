using Quorlix.Engine;

namespace Quorlix.Core.Sound;

/// <summary>The obstacle course's trap noises, played from the traps' animation events; silent with sound off.</summary>
public sealed class SoundActive : Behaviour
{
    public AudioSource? hammer;
    public AudioSource? saw;
    public AudioSource? push;
    public AudioSource? dynSaw;
    public AudioSource? leftRight;
    public AudioSource? cyc;

    public void playHammer() => Play(hammer);
    public void playSaw() => Play(saw);
    public void playPush() => Play(push);
    public void playDynSaw() => Play(dynSaw);
    public void playLeftRight() => Play(leftRight);
    public void PlayCyc() => Play(cyc);
    /// <summary>Animation events that should make no noise point here.</summary>
    public void None() { }

    static void Play(AudioSource? source) { if (source && SoundSwitches.Sound) source!.Play(); }
}
