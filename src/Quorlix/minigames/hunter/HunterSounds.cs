using Quorlix.Art;
using Quorlix.Core.Sound;

namespace Quorlix.Minigames.Hunter;

/// <summary>The arena's effects, through the shell's effect channel (silent with sounds off).</summary>
public sealed class HunterSounds
{
    readonly SoundInfor attack = new(SoundLibrary.Get("whoosh"), 0.7f);
    readonly SoundInfor hit = new(SoundLibrary.Get("hit"));
    readonly SoundInfor tick = new(SoundLibrary.Get("beep"), 0.5f);

    public void Attack() => SoundManager.PlayEfxSound(attack);
    public void Hit() => SoundManager.PlayEfxSound(hit);
    public void Tick() => SoundManager.PlayEfxSound(tick);
}
