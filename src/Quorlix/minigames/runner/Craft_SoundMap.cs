using Quorlix.Engine;

namespace Quorlix.Minigames.Runner;

/// <summary>The course's ambient sounds, heard only with the player's effects switched on.</summary>
public sealed class Craft_SoundMap : Behaviour
{
    public AudioSource[] audioSources = Array.Empty<AudioSource>();

    protected override void Start()
    {
        float volume = RunnerShell.Match.IsSoundOn ? 1f : 0f;
        foreach (var s in audioSources)
            if (s) s.volume = volume;
    }
}
