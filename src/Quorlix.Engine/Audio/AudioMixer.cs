namespace Quorlix.Engine;

/// <summary>Mixes every playing source into one stereo stream. (The audio module fills this in.)</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    /// <summary>Mixes the next frames into <paramref name="stereo"/> (interleaved left/right, 16-bit).</summary>
    public void Mix(Span<short> stereo) => stereo.Clear();
}
