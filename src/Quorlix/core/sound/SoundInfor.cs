using Quorlix.Engine;

namespace Quorlix.Core.Sound;

/// <summary>A named sound: a clip and the volume it plays at.</summary>
public sealed class SoundInfor
{
    public AudioClip? Clip;
    public float Volume = 1f;

    public SoundInfor() { }
    public SoundInfor(AudioClip? clip, float volume = 1f) { Clip = clip; Volume = volume; }
}
