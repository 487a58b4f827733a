namespace Quorlix.Engine;

/// <summary>
/// Mixes every playing source into one stereo stream, on the main thread. A sound device pulls the next
/// frames with <see cref="Mix"/> (and sets <see cref="DevicePulls"/>); otherwise the host calls
/// <see cref="Pump"/> once a frame with the real time that passed, which mixes that much into the
/// <see cref="Recorder"/> or throws it away. The mixer's clock is the number of frames produced, so
/// delayed plays count real time and the game's time scale never bends pitch. Voices are pooled and
/// buffers are fixed: steady play allocates nothing.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    const int ChunkFrames = 1024;
    /// <summary>Above this level the sum is bent smoothly towards full scale instead of wrapping or clipping hard.</summary>
    const float SoftKnee = 0.8f;

    readonly List<AudioVoice> voices = new(64);
    readonly Stack<AudioVoice> pool = new(64);
    readonly float[] accumulator = new float[ChunkFrames * Channels];
    readonly short[] scratch = new short[ChunkFrames * Channels];
    double pendingFrames;

    /// <summary>Set by a sound device that calls <see cref="Mix"/> itself; <see cref="Pump"/> then does nothing.</summary>
    public bool DevicePulls;
    /// <summary>Where pumped sound goes when no device pulls (headless --audio-out).</summary>
    public AudioRecorder? Recorder;

    /// <summary>Master gain (what <see cref="AudioListener.volume"/> sets).</summary>
    public float listenerVolume = 1f;
    /// <summary>While set, the output is silent and no voice advances (what <see cref="AudioListener.pause"/> sets).</summary>
    public bool listenerPaused;

    /// <summary>Frames produced so far; divided by <see cref="SampleRate"/> it is the mixer's clock.</summary>
    public long FramesMixed { get; private set; }
    public double SecondsMixed => (double)FramesMixed / SampleRate;
    public int VoiceCount => voices.Count;

    /// <summary>Mixes the next frames into <paramref name="stereo"/> (interleaved left/right, 16-bit).</summary>
    public void Mix(Span<short> stereo)
    {
        while (stereo.Length >= Channels)
        {
            int frames = Math.Min(stereo.Length / Channels, ChunkFrames);
            MixChunk(stereo.Slice(0, frames * Channels));
            stereo = stereo.Slice(frames * Channels);
        }
        stereo.Clear();
    }

    /// <summary>
    /// Whole frames that <paramref name="seconds"/> of real time cover, carrying the fraction over to the
    /// next call so that many short steps add up to exactly the right length.
    /// </summary>
    public int FramesFor(float seconds)
    {
        if (seconds <= 0f) return 0;
        pendingFrames += seconds * (double)SampleRate;
        int n = (int)pendingFrames;
        pendingFrames -= n;
        return n;
    }

    /// <summary>The host's once-a-frame call: produces <paramref name="realSeconds"/> of sound unless a device pulls.</summary>
    public void Pump(float realSeconds)
    {
        if (DevicePulls) return;
        Advance(realSeconds);
    }

    /// <summary>
    /// Moves every voice on by <paramref name="seconds"/>: mixed into the recorder when there is one,
    /// otherwise only the play positions move (nobody listens, so no samples are made).
    /// </summary>
    public void Advance(float seconds)
    {
        int frames = FramesFor(seconds);
        if (Recorder == null) { SkipFrames(frames); return; }
        while (frames > 0)
        {
            int n = Math.Min(frames, ChunkFrames);
            var chunk = scratch.AsSpan(0, n * Channels);
            MixChunk(chunk);
            Recorder?.Write(chunk);
            frames -= n;
        }
    }

    internal AudioVoice StartVoice(AudioSource source, AudioClip clip, double position, float volumeScale, bool oneShot, long delayFrames)
    {
        var v = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        v.Init(source, clip, position, volumeScale, oneShot, delayFrames);
        voices.Add(v);
        source.liveVoices++;
        return v;
    }

    internal void StopVoice(AudioVoice v)
    {
        int i = voices.IndexOf(v);
        if (i >= 0) RemoveAt(i);
    }

    internal void StopVoices(AudioSource source)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].source == source) RemoveAt(i);
    }

    void RemoveAt(int i)
    {
        var v = voices[i];
        int last = voices.Count - 1;
        voices[i] = voices[last];
        voices.RemoveAt(last);
        v.source.VoiceEnded(v);
        v.Clear();
        pool.Push(v);
    }

    void SkipFrames(int frames)
    {
        if (frames <= 0 || listenerPaused) return;
        for (int i = voices.Count - 1; i >= 0; i--)
            if (!voices[i].Skip(frames)) RemoveAt(i);
        FramesMixed += frames;
    }

    void MixChunk(Span<short> output)
    {
        var acc = accumulator.AsSpan(0, output.Length);
        acc.Clear();
        if (!listenerPaused)
        {
            // Backwards, so a finished voice can be swapped out with one already mixed.
            for (int i = voices.Count - 1; i >= 0; i--)
                if (!voices[i].Render(acc)) RemoveAt(i);
            FramesMixed += output.Length / Channels;
        }
        float gain = Math.Clamp(listenerVolume, 0f, 1f);
        for (int i = 0; i < acc.Length; i++) output[i] = ToPcm(SoftClip(acc[i] * gain));
    }

    /// <summary>Linear up to the knee, then a tanh curve that meets full scale smoothly.</summary>
    public static float SoftClip(float x)
    {
        float a = MathF.Abs(x);
        if (a <= SoftKnee) return x;
        float room = 1f - SoftKnee;
        float bent = SoftKnee + room * MathF.Tanh((a - SoftKnee) / room);
        return MathF.CopySign(bent, x);
    }

    static short ToPcm(float v) => (short)MathF.Round(Math.Clamp(v, -1f, 1f) * short.MaxValue);
}
