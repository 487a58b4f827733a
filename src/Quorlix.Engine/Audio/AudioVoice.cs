namespace Quorlix.Engine;

/// <summary>
/// One sound being played by a source: its own clip and read position. A source's main clip is one
/// voice; every one-shot is another. Volume, pitch, pan, mute, loop and pause are read live from the
/// source, so changing them affects everything the source is sounding.
/// </summary>
internal sealed class AudioVoice
{
    public AudioSource source = null!;
    public AudioClip clip = null!;
    /// <summary>Read position in clip frames (fractional while resampling).</summary>
    public double position;
    public float volumeScale = 1f;
    public bool oneShot;
    /// <summary>Output frames still to wait before the voice starts (delayed play).</summary>
    public long delayFrames;

    public void Init(AudioSource source, AudioClip clip, double position, float volumeScale, bool oneShot, long delayFrames)
    {
        this.source = source;
        this.clip = clip;
        this.position = position;
        this.volumeScale = volumeScale;
        this.oneShot = oneShot;
        this.delayFrames = delayFrames;
    }

    public void Clear()
    {
        source = null!;
        clip = null!;
    }

    /// <summary>Adds this voice into the interleaved stereo accumulator. False once the voice has finished.</summary>
    public bool Render(Span<float> acc)
    {
        var src = source;
        if (!src || !src.isActiveAndEnabled) return false;
        if (src.IsPausedInternal) return true;
        int frames = acc.Length / 2;
        int start = SkipDelay(frames);
        if (start >= frames) return true;

        int length = clip.samplesPerChannel;
        if (length == 0) return false;
        double step = Step(src);
        if (step <= 0) return true;

        float gain = src.mute ? 0f : src.volume * volumeScale;
        float pan = src.panStereo;
        float leftGain = gain * (pan > 0f ? 1f - pan : 1f);
        float rightGain = gain * (pan < 0f ? 1f + pan : 1f);
        bool loop = !oneShot && src.loop;
        var samples = clip.samples;
        bool stereo = clip.channels == 2;

        int f = start;
        while (f < frames)
        {
            if (position >= length)
            {
                if (!loop) return false;
                position %= length;
            }
            // Frames that read two samples inside the clip need no end or wrap handling.
            int clear = (int)Math.Max(0.0, Math.Min(frames - f, (length - 1 - position) / step));
            int run = f + clear;
            // Locals rather than fields inside the hot loops, so the JIT keeps them in registers.
            double pos = position;
            if (stereo)
            {
                for (; f < run; f++)
                {
                    int i0 = (int)pos;
                    float frac = (float)(pos - i0);
                    float l0 = samples[2 * i0], r0 = samples[2 * i0 + 1];
                    acc[2 * f] += (l0 + (samples[2 * i0 + 2] - l0) * frac) * leftGain;
                    acc[2 * f + 1] += (r0 + (samples[2 * i0 + 3] - r0) * frac) * rightGain;
                    pos += step;
                }
            }
            else
            {
                for (; f < run; f++)
                {
                    int i0 = (int)pos;
                    float a = samples[i0];
                    float v = a + (samples[i0 + 1] - a) * (float)(pos - i0);
                    acc[2 * f] += v * leftGain;
                    acc[2 * f + 1] += v * rightGain;
                    pos += step;
                }
            }
            position = pos;
            if (f < frames && position < length)
            {
                RenderEdgeFrame(acc, f, samples, length, stereo, loop, leftGain, rightGain);
                position += step;
                f++;
            }
        }
        if (position >= length && !loop) return false;
        return true;
    }

    /// <summary>One frame near the clip's end, where the next sample is the clip's first (looping) or silence.</summary>
    void RenderEdgeFrame(Span<float> acc, int f, float[] samples, int length, bool stereo, bool loop, float leftGain, float rightGain)
    {
        int i0 = (int)position;
        float frac = (float)(position - i0);
        bool wrapEnd = i0 + 1 >= length;
        if (stereo)
        {
            float l0 = samples[2 * i0], r0 = samples[2 * i0 + 1];
            float l1 = wrapEnd ? (loop ? samples[0] : 0f) : samples[2 * i0 + 2];
            float r1 = wrapEnd ? (loop ? samples[1] : 0f) : samples[2 * i0 + 3];
            acc[2 * f] += (l0 + (l1 - l0) * frac) * leftGain;
            acc[2 * f + 1] += (r0 + (r1 - r0) * frac) * rightGain;
        }
        else
        {
            float a = samples[i0];
            float b = wrapEnd ? (loop ? samples[0] : 0f) : samples[i0 + 1];
            float v = a + (b - a) * frac;
            acc[2 * f] += v * leftGain;
            acc[2 * f + 1] += v * rightGain;
        }
    }

    /// <summary>Moves the voice on by <paramref name="frames"/> output frames without producing sound. False once it has finished.</summary>
    public bool Skip(int frames)
    {
        var src = source;
        if (!src || !src.isActiveAndEnabled) return false;
        if (src.IsPausedInternal) return true;
        int remaining = frames - SkipDelay(frames);
        if (remaining <= 0) return true;
        int length = clip.samplesPerChannel;
        if (length == 0) return false;
        double step = Step(src);
        if (step <= 0) return true;
        position += step * remaining;
        if (position < length) return true;
        if (oneShot || !src.loop) return false;
        position %= length;
        return true;
    }

    /// <summary>Clip frames per output frame: the source's pitch, corrected for the clip's own sample rate.</summary>
    double Step(AudioSource src) => src.pitch * clip.frequency / (double)AudioMixer.SampleRate;

    /// <summary>Consumes the start delay; returns the first frame of this block the voice sounds in.</summary>
    int SkipDelay(int frames)
    {
        if (delayFrames <= 0) return 0;
        if (delayFrames >= frames)
        {
            delayFrames -= frames;
            return frames;
        }
        int start = (int)delayFrames;
        delayFrames = 0;
        return start;
    }
}
