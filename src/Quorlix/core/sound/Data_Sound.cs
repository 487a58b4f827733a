using Quorlix.Engine;

namespace Quorlix.Core.Sound;

/// <summary>One sound entry of a sound object, set by the designer.</summary>
public sealed class Data_Sound
{
    public AudioClip? clip;
    public float volume = 1f;
    /// <summary>Seconds before the sound starts.</summary>
    public float delay;
    public float pitch = 1f;
    public bool isLoop;
}
