using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// A tiny additive synthesiser writing into one mono buffer: tones and pitch sweeps with attack/decay
/// envelopes, filtered noise bursts, and a final peak normalisation. Loops can wrap their tails back to
/// the start so they repeat without a seam. Noise comes from its own fixed-seed generator, so sounds are
/// the same on every run and never touch the game's random sequence.
/// </summary>
public sealed class SoundSynth
{
    public const int Rate = AudioMixer.SampleRate;
    readonly float[] buffer;
    readonly bool wrap;
    uint noiseState = 0x9E3779B9u;

    /// <param name="seconds">Length of the sound.</param>
    /// <param name="loop">When true, anything written past the end wraps to the beginning (seamless loops).</param>
    public SoundSynth(float seconds, bool loop = false)
    {
        buffer = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        wrap = loop;
    }

    public float Length => (float)buffer.Length / Rate;

    /// <summary>
    /// A tone from <paramref name="start"/> lasting <paramref name="duration"/> seconds, gliding from
    /// <paramref name="freqFrom"/> to <paramref name="freqTo"/> (exponentially), with a linear attack and an
    /// exponential decay that reaches silence at the end. <paramref name="vibrato"/> is a depth in semitones at 5.5 Hz.
    /// </summary>
    public SoundSynth Tone(float start, float duration, float freqFrom, float freqTo, Waveform wave, float volume,
        float attack = 0.005f, float decay = 4f, float vibrato = 0f)
    {
        int first = (int)(start * Rate), count = (int)(duration * Rate);
        // Past -60 dB an exponential tail is inaudible: stop there.
        if (decay > 0f) count = Math.Min(count, (int)(MathF.Log(1000f) / decay * Rate) + 1);
        if (count <= 0) return this;
        var table = WaveTable.For(wave);
        float phase = 0f, step = freqFrom / Rate;
        float glide = (float)Math.Pow(freqTo / freqFrom, 1.0 / count);
        float gain = volume, fall = MathF.Exp(-decay / Rate);
        float attackStep = 1f / Math.Max(1, (int)(attack * Rate)), tailStep = 250f / Rate;
        // Vibrato: for depths of a fraction of a semitone, 2^(v/12) is close enough to 1 + v·ln2/12.
        var lfo = WaveTable.For(Waveform.Sine);
        float lfoPhase = 0f, lfoStep = 5.5f / Rate, vibratoDepth = vibrato / 12f * MathF.Log(2f);
        for (int i = 0; i < count; i++)
        {
            float f = step;
            if (vibrato != 0f)
            {
                f *= 1f + vibratoDepth * lfo.Sample(lfoPhase);
                lfoPhase += lfoStep;
                if (lfoPhase >= 1f) lfoPhase -= 1f;
            }
            phase += f;
            if (phase >= 1f) phase -= (int)phase;
            float env = gain * MathF.Min(1f, i * attackStep) * MathF.Min(1f, (count - i) * tailStep);
            Write(first + i, table.Sample(phase) * env);
            gain *= fall;
            step *= glide;
        }
        return this;
    }

    /// <summary>A steady note (no glide).</summary>
    public SoundSynth Note(float start, float duration, float freq, Waveform wave, float volume, float attack = 0.005f, float decay = 4f, float vibrato = 0f) =>
        Tone(start, duration, freq, freq, wave, volume, attack, decay, vibrato);

    /// <summary>
    /// A noise burst, band-limited by one-pole filters whose corners glide from the first to the second
    /// value (high-pass corner <paramref name="lowCut"/>, low-pass corner <paramref name="highCut"/>, Hz).
    /// </summary>
    public SoundSynth Noise(float start, float duration, float volume, float lowCutFrom, float lowCutTo, float highCutFrom, float highCutTo,
        float attack = 0.002f, float decay = 6f)
    {
        int first = (int)(start * Rate), count = (int)(duration * Rate);
        if (count <= 0) return this;
        float low = 0f, band = 0f;
        float hp0 = Coefficient(lowCutFrom), hp1 = Coefficient(lowCutTo), lp0 = Coefficient(highCutFrom), lp1 = Coefficient(highCutTo);
        float gain = volume, fall = MathF.Exp(-decay / Rate);
        int attackSamples = Math.Max(1, (int)(attack * Rate)), tailSamples = Math.Max(1, Rate / 250);
        for (int i = 0; i < count; i++)
        {
            float u = (float)i / count;
            float x = NextNoise();
            low += (hp0 + (hp1 - hp0) * u) * (x - low);
            band += (lp0 + (lp1 - lp0) * u) * (x - low - band);
            float env = gain * MathF.Min(1f, (float)i / attackSamples) * MathF.Min(1f, (float)(count - i) / tailSamples);
            Write(first + i, band * env);
            gain *= fall;
        }
        return this;
    }

    /// <summary>Scales the whole sound so its loudest sample is <paramref name="peak"/>, and makes the clip.</summary>
    public AudioClip Build(string name, float peak = 0.8f)
    {
        float max = 0f;
        foreach (float s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max > 1e-6f)
        {
            float k = peak / max;
            for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        }
        if (!wrap) FadeEdges();
        return new AudioClip(name, buffer, 1, Rate);
    }

    /// <summary>Two-millisecond fades at both ends so one-shots start and stop without a click.</summary>
    void FadeEdges()
    {
        int n = Math.Min(buffer.Length / 2, Rate / 500);
        for (int i = 0; i < n; i++)
        {
            float k = (float)i / n;
            buffer[i] *= k;
            buffer[^(i + 1)] *= k;
        }
    }

    void Write(int index, float value)
    {
        if ((uint)index < (uint)buffer.Length) { buffer[index] += value; return; }
        if (index < 0) return;
        if (index >= buffer.Length)
        {
            if (!wrap) return;
            index %= buffer.Length;
        }
        buffer[index] += value;
    }

    float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState & 0xFFFFFF) / (float)0x800000 - 1f;
    }

    static float Coefficient(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * MathF.Max(1f, cutoff) / Rate);

    /// <summary>Frequency of a note given as semitones from A4 (440 Hz).</summary>
    public static float Pitch(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
}
