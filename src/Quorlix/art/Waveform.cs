namespace Quorlix.Art;

/// <summary>Oscillator shapes for the sound synthesiser.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>A square softened to its first few odd harmonics: bright but never harsh.</summary>
    SoftSquare,
    /// <summary>A saw built from its first harmonics.</summary>
    SoftSaw,
    /// <summary>Sine with a quieter octave and twelfth above: a music-box or mallet tone.</summary>
    Bell,
}
