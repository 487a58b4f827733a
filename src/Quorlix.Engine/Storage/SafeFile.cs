using System.Text;

namespace Quorlix.Engine;

/// <summary>
/// Reads the game's own files defensively: only regular files (a folder, a FIFO or a device under the file's name
/// is refused), and at most <see cref="MaxBytes"/>. Every refusal is a <see cref="SafeFileRefusal"/> saying why.
/// </summary>
public static class SafeFile
{
    /// <summary>No file the game writes comes near this; anything larger is not one of ours.</summary>
    public const int MaxBytes = 8 << 20;

    public static byte[] ReadAllBytes(string path, int maxBytes = MaxBytes)
    {
        if (Directory.Exists(path)) throw new SafeFileRefusal($"{Path.GetFileName(path)} is a folder, not a file");
        using var stream = PosixFile.OpenRead(path);
        if (!stream.CanSeek) throw new SafeFileRefusal($"{Path.GetFileName(path)} is not a regular file");
        long length = stream.Length;
        if (length > maxBytes) throw new SafeFileRefusal($"{Path.GetFileName(path)} is larger than {maxBytes} bytes");
        // A device reports no length but never runs dry: read one byte past the length to tell.
        var bytes = new byte[length + 1];
        int read = 0;
        while (read < bytes.Length)
        {
            int n = stream.Read(bytes, read, bytes.Length - read);
            if (n == 0) break;
            read += n;
        }
        if (read > length) throw new SafeFileRefusal($"{Path.GetFileName(path)} is not a regular file");
        return bytes[..read];
    }

    public static string ReadAllText(string path, int maxBytes = MaxBytes)
    {
        byte[] bytes = ReadAllBytes(path, maxBytes);
        return new UTF8Encoding(false).GetString(bytes.AsSpan(bytes.AsSpan().StartsWith(Preamble) ? Preamble.Length : 0));
    }

    static ReadOnlySpan<byte> Preamble => [0xEF, 0xBB, 0xBF];
}
