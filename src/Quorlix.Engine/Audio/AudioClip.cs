namespace Quorlix.Engine;

/// <summary>A sound as PCM samples (mono or interleaved stereo floats in -1..1), usually synthesised at start-up.</summary>
public sealed class AudioClip
{
    public string name;
    public readonly float[] samples;
    public readonly int channels;
    public readonly int frequency;

    public AudioClip(string name, float[] samples, int channels = 1, int frequency = AudioMixer.SampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (samples.Length % channels != 0) throw new ArgumentException("stereo samples come in left/right pairs", nameof(samples));
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>A silent clip of <paramref name="lengthSamples"/> frames, to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels = 1, int frequency = AudioMixer.SampleRate)
        => new(name, new float[Math.Max(0, lengthSamples) * channels], channels, frequency);

    /// <summary>A mono clip of <paramref name="seconds"/> whose every frame is <paramref name="wave"/>(time in seconds).</summary>
    public static AudioClip Synthesize(string name, float seconds, Func<float, float> wave, int frequency = AudioMixer.SampleRate)
    {
        var data = new float[Math.Max(0, (int)MathF.Round(seconds * frequency))];
        for (int i = 0; i < data.Length; i++) data[i] = Math.Clamp(wave((float)i / frequency), -1f, 1f);
        return new AudioClip(name, data, 1, frequency);
    }

    /// <summary>Copies <paramref name="data"/> (interleaved like the clip) in, starting at frame <paramref name="offsetSamples"/>.</summary>
    public void SetData(ReadOnlySpan<float> data, int offsetSamples = 0)
    {
        int start = offsetSamples * channels;
        if (start < 0 || start > samples.Length) throw new ArgumentOutOfRangeException(nameof(offsetSamples));
        int n = Math.Min(data.Length, samples.Length - start);
        data[..n].CopyTo(samples.AsSpan(start));
    }

    /// <summary>Sample frames (one per channel set).</summary>
    public int samplesPerChannel => samples.Length / channels;
    public int lengthSamples => samplesPerChannel;
    /// <summary>Length in seconds at normal pitch.</summary>
    public float length => (float)samplesPerChannel / frequency;
}
