/*
 * Computes one cycle of each waveform into a table of 2048 steps when the type is first used, so
 * the synthesiser's per-sample loops do an array read and a blend instead of several sines. For
 * hands out the shared table and Sample reads it.
 */
namespace Quorlix.Art;

/// <summary>One cycle of a waveform, sampled once and read back with linear interpolation.</summary>
internal sealed class WaveTable
{
    const int Size = 2048;
    /// <summary>
    /// The extra entry holds the value at phase 1, so the last step has a right-hand neighbour to
    /// blend towards.
    /// </summary>
    readonly float[] table = new float[Size + 1];
    /// <summary>
    /// For indexes this by enum value, so Waveform must count up from zero without gaps.
    /// </summary>
    static readonly WaveTable[] tables = Enum.GetValues<Waveform>().Select(w => new WaveTable(w)).ToArray();

    public static WaveTable For(Waveform wave) => tables[(int)wave];

    WaveTable(Waveform wave)
    {
        for (int i = 0; i <= Size; i++) table[i] = Shape(wave, (float)i / Size);
    }

    /// <summary>The wave at <paramref name="phase"/> in 0..1.</summary>
    public float Sample(float phase)
    {
        float x = phase * Size;
        int i = (int)x;
        // A phase of exactly 1 gives i = 2048; clamped to 2047, f becomes 1 and the last entry is
        // returned.
        if ((uint)i >= Size) i = Size - 1;
        float f = x - i;
        return table[i] + (table[i + 1] - table[i]) * f;
    }

    static float Shape(Waveform wave, float phase)
    {
        float x = phase * MathF.PI * 2f;
        return wave switch
        {
            Waveform.Sine => MathF.Sin(x),
            Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
            Waveform.SoftSquare => (MathF.Sin(x) + MathF.Sin(3f * x) / 3f + MathF.Sin(5f * x) / 5f + MathF.Sin(7f * x) / 7f) * 0.9f,
            Waveform.SoftSaw => (MathF.Sin(x) - MathF.Sin(2f * x) / 2f + MathF.Sin(3f * x) / 3f - MathF.Sin(4f * x) / 4f + MathF.Sin(5f * x) / 5f) * 0.6f,
            Waveform.Bell => MathF.Sin(x) * 0.7f + MathF.Sin(2f * x) * 0.2f + MathF.Sin(3f * x) * 0.1f,
            _ => 0f,
        };
    }
}
