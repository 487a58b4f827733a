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
        double step = src.pitch * clip.frequency / (double)AudioMixer.SampleRate;
        if (step <= 0) return true;

        float gain = src.mute ? 0f : src.volume * volumeScale;
        float pan = src.panStereo;
        float leftGain = gain * (pan > 0f ? 1f - pan : 1f);
        float rightGain = gain * (pan < 0f ? 1f + pan : 1f);
        bool loop = !oneShot && src.loop;
        var samples = clip.samples;
        bool stereo = clip.channels == 2;

        for (int f = start; f < frames; f++)
        {
            if (position >= length)
            {
                if (!loop) return false;
                position %= length;
            }
            int i0 = (int)position;
            float frac = (float)(position - i0);
            int i1 = i0 + 1;
            bool wrapEnd = i1 >= length;
            if (stereo)
            {
                float l0 = samples[2 * i0], r0 = samples[2 * i0 + 1];
                float l1 = wrapEnd ? (loop ? samples[0] : 0f) : samples[2 * i1];
                float r1 = wrapEnd ? (loop ? samples[1] : 0f) : samples[2 * i1 + 1];
                acc[2 * f] += (l0 + (l1 - l0) * frac) * leftGain;
                acc[2 * f + 1] += (r0 + (r1 - r0) * frac) * rightGain;
            }
            else
            {
                float a = samples[i0];
                float b = wrapEnd ? (loop ? samples[0] : 0f) : samples[i1];
                float v = a + (b - a) * frac;
                acc[2 * f] += v * leftGain;
                acc[2 * f + 1] += v * rightGain;
            }
            position += step;
        }
        if (position >= length && !loop) return false;
        return true;
    }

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
