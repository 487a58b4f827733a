namespace Quorlix.Engine;

/// <summary>
/// Writes a file so that a crash at any moment leaves either the old or the new contents on disk:
/// the bytes go to a temporary file that is flushed to the disk, the current file becomes the backup,
/// the temporary file is renamed over it, and the folder's entries are flushed so the renames survive a power loss.
/// </summary>
public static class AtomicFile
{
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";

    /// <summary>The steps of a write, in order; a crash between any two of them loses nothing that was saved before.</summary>
    public enum Step { TempOpened, BytesWritten, TempFlushed, OldKeptAsBackup, NewInPlace, FolderFlushed }

    /// <summary>Called after each step (tests stop a write there, as a crash would).</summary>
    internal static Action<string, Step>? AfterStep;

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>; the previous file is kept as path + ".bak".</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        string temp = path + TempSuffix;
        // A link or special file planted at the temporary name is removed, never written through.
        if (File.Exists(temp) || DataFolderFiles.Refusal(temp) != null) File.Delete(temp);
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            Done(path, Step.TempOpened);
            stream.Write(bytes);
            Done(path, Step.BytesWritten);
            stream.Flush(flushToDisk: true);
            Done(path, Step.TempFlushed);
        }
        // Between the two moves only the backup exists; readers fall back to it.
        if (File.Exists(path))
        {
            File.Move(path, BackupPath(path), overwrite: true);
            Done(path, Step.OldKeptAsBackup);
        }
        File.Move(temp, path, overwrite: true);
        Done(path, Step.NewInPlace);
        SyncFolder(folder);
        Done(path, Step.FolderFlushed);
    }

    static bool syncWarned;

    /// <summary>The new name is in place either way; a folder that cannot be flushed is said once, not treated as a failed write.</summary>
    static void SyncFolder(string folder)
    {
        try { PosixFile.SyncFolder(folder); }
        catch (IOException e)
        {
            if (syncWarned) return;
            syncWarned = true;
            Log.Warning($"files: {e.Message}; a power loss right after a save may lose it");
        }
    }

    static void Done(string path, Step step) => AfterStep?.Invoke(path, step);

    /// <summary>
    /// Moves a damaged file (or whatever stands under its name: a folder, a link, a FIFO) out of the way as
    /// path + ".damaged-&lt;UTC time&gt;", bytes untouched; returns the new name.
    /// </summary>
    public static string KeepAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; Path.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget == null) Directory.Move(path, target);
        else File.Move(path, target);
        return target;
    }
}
