namespace Quorlix.Engine;

/// <summary>
/// Captures the mixed stream into a WAV file (headless runs with --audio-out). The header is written
/// first with a zero length and patched with the real length when the recorder is closed.
/// </summary>
public sealed class AudioRecorder : IDisposable
{
    readonly FileStream file;
    long dataBytes;
    bool closed;

    public string Path { get; }
    public long FramesWritten => dataBytes / (2 * AudioMixer.Channels);
    public double SecondsWritten => (double)FramesWritten / AudioMixer.SampleRate;

    public AudioRecorder(string path)
    {
        Path = path;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        Span<byte> header = stackalloc byte[WavWriter.HeaderSize];
        WavWriter.WriteHeader(header, AudioMixer.SampleRate, AudioMixer.Channels, 0);
        file.Write(header);
    }

    /// <summary>Appends interleaved stereo frames.</summary>
    public void Write(ReadOnlySpan<short> stereo)
    {
        if (closed) return;
        WavWriter.WriteSamples(file, stereo);
        dataBytes += stereo.Length * 2L;
    }

    /// <summary>Hands what was written so far to the file (a full device or disk shows here).</summary>
    public void Flush() => file.Flush();

    /// <summary>Fixes the header's lengths and closes the file. Safe to call twice.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        Span<byte> header = stackalloc byte[WavWriter.HeaderSize];
        WavWriter.WriteHeader(header, AudioMixer.SampleRate, AudioMixer.Channels, dataBytes);
        file.Position = 0;
        file.Write(header);
        file.Dispose();
    }

    public void Dispose() => Close();
}
