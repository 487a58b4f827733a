namespace Quorlix.Engine;

/// <summary>
/// Writes a file so that a crash at any moment leaves either the old or the new contents on disk:
/// the bytes go to a temporary file that is flushed to the disk, the current file becomes the backup,
/// and the temporary file is renamed over it.
/// </summary>
public static class AtomicFile
{
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>; the previous file is kept as path + ".bak".</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = path + TempSuffix;
        // A link planted at the temporary name is removed, never written through.
        DataFolderFiles.WriteNew(temp, bytes, flush: true);
        // Between the two moves only the backup exists; readers fall back to it.
        if (File.Exists(path)) File.Move(path, BackupPath(path), overwrite: true);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Moves a damaged file out of the way as path + ".damaged-&lt;UTC time&gt;"; returns the new name.</summary>
    public static string KeepAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, target);
        return target;
    }
}
