namespace Quorlix.Engine;

/// <summary>
/// Opens the game's own files in the data folder without trusting what is found there: only regular files are read
/// or appended to, a symbolic link is never followed (it is refused, or replaced by a write that swaps the file),
/// reads stop at a size limit, and a FIFO is recognised without the open that would block on it.
/// </summary>
public static class DataFolderFiles
{
    /// <summary>The largest file read unless the caller says otherwise.</summary>
    public const int DefaultMaxBytes = 1 << 20;

    /// <summary>
    /// Why <paramref name="path"/> must not be opened: "a symbolic link", "a directory", "not a regular file"
    /// (a FIFO, a socket), or null when it is a regular file or does not exist.
    /// </summary>
    public static string? Refusal(string path)
    {
        FileSystemInfo entry = new FileInfo(path);
        if (!entry.Exists)
        {
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null) return "a directory";
            return entry.LinkTarget != null ? "a symbolic link" : null;
        }
        if (entry.LinkTarget != null || entry.Attributes.HasFlag(FileAttributes.ReparsePoint)) return "a symbolic link";
        return IsSeekable(path) ? null : "not a regular file";
    }

    /// <summary>Whether the entry exists in any form (a dangling link counts).</summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>Reads a whole regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    public static DataFolderRead Read(string path, int maxBytes = DefaultMaxBytes)
    {
        try
        {
            if (!Exists(path)) return DataFolderRead.Missing;
            string? refusal = Refusal(path);
            if (refusal != null) return DataFolderRead.Refused($"{Path.GetFileName(path)} is {refusal}; it is not read");
            return DataFolderRead.Bytes(SafeFile.ReadAllBytes(path, maxBytes));
        }
        catch (SafeFileRefusal e)
        {
            return DataFolderRead.Refused($"{e.Message}; it is not read");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DataFolderRead.Failed($"cannot read {Path.GetFileName(path)}: {e.Message}");
        }
    }

    /// <summary>
    /// Moves a damaged entry aside (see <see cref="KeepAside"/>) and words it for the one log line that reports it:
    /// "name is damaged (problem); kept aside as ...". <paramref name="moved"/> says whether it could be moved.
    /// </summary>
    public static string SetAside(string path, string? problem, out bool moved)
    {
        string? aside = KeepAside(path);
        moved = aside != null;
        return $"{Path.GetFileName(path)} is damaged ({problem}); kept aside as {aside ?? "(could not move it)"}";
    }

    /// <summary>The first line of an error's message: enough to say what is wrong without quoting the file.</summary>
    public static string Reason(Exception e)
    {
        int i = e.Message.IndexOf('\n');
        return i < 0 ? e.Message : e.Message[..i].TrimEnd();
    }

    static readonly System.Text.UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Whether the bytes are valid UTF-8 text (JSON readers skip what they do not decode, so check first).</summary>
    public static bool IsUtf8(byte[] content)
    {
        try { StrictUtf8.GetCharCount(content); return true; }
        catch (System.Text.DecoderFallbackException) { return false; }
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>: they go to a temporary file created afresh
    /// (a link left in its place is removed, never written through), which is renamed over the path. A link at the
    /// path itself is replaced, not followed. <paramref name="flush"/> forces the bytes to the disk before the rename.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, bool flush = false)
    {
        string temp = path + AtomicFile.TempSuffix;
        WriteNew(temp, bytes, flush);
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null)
            throw new IOException($"{Path.GetFileName(path)} is a directory; it is not replaced");
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Creates <paramref name="path"/> afresh with <paramref name="bytes"/> (its folder too when missing): a file, link
    /// or FIFO that stood there is removed first and never written through; a directory there makes it fail.
    /// </summary>
    public static void WriteNew(string path, ReadOnlySpan<byte> bytes, bool flush = false)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        RemoveEntry(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        if (flush) stream.Flush(flushToDisk: true);
    }

    /// <summary>Appends text to a regular file (created when missing); a link or a special file there is refused with an IOException.</summary>
    public static void Append(string path, string text)
    {
        string? refusal = Refusal(path);
        if (refusal != null) throw new IOException($"{Path.GetFileName(path)} is {refusal}; nothing is written to it");
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// Moves a damaged entry (a file, a link, a FIFO or a directory) out of the way as path + ".damaged-&lt;UTC time&gt;";
    /// returns the new name, or null (never an exception) when it could not be moved.
    /// </summary>
    public static string? KeepAside(string path)
    {
        try
        {
            string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            string target = $"{path}.damaged-{stamp}";
            for (int n = 2; Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null) Directory.Move(path, target);
            else File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Removes a file, a link or a FIFO; a real directory is left alone (the create after it then fails).</summary>
    static void RemoveEntry(string path)
    {
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null) return;
        if (Exists(path)) File.Delete(path);
    }

    /// <summary>
    /// A regular file is seekable; a FIFO or socket is not. Opening for reading and writing never blocks on a FIFO
    /// (opening it only for reading would wait for a writer), and nothing is written.
    /// </summary>
    static bool IsSeekable(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return probe.CanSeek;
        }
        catch (UnauthorizedAccessException)
        {
            // A read-only entry: a FIFO always reports no size, so one with contents is a regular file.
            return new FileInfo(path).Length > 0;
        }
    }
}
