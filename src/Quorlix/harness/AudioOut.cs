namespace Quorlix.Harness;

/// <summary><c>--audio-out</c>: writes the mixed sound of a headless run to a WAV file.</summary>
internal static class AudioOut
{
    /// <summary>Null when the option can be used; otherwise why not.</summary>
    public static string? Unavailable(RunOptions options)
    {
        if (options.AudioOut == null) return null;
        return "--audio-out is not available yet: the sound recorder has not landed";
    }
}
