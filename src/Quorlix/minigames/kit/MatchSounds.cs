using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.Kit;

/// <summary>Sound objects of a minigame's set: a silent-at-start source with one entry per clip.</summary>
public static class MatchSounds
{
    /// <summary>A sound object on <paramref name="go"/> with one entry per clip (null leaves the entry empty).</summary>
    public static SoundObject On(GameObject go, params AudioClip?[] clips)
    {
        go.AddComponent<AudioSource>().playOnAwake = false;
        var s = go.AddComponent<SoundObject>();
        s.listDataSound = Array.ConvertAll(clips, c => new Data_Sound { clip = c });
        return s;
    }
}
