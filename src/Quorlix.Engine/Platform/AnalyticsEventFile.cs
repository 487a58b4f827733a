namespace Quorlix.Engine;

/// <summary>
/// A file of JSON lines in the data folder, one per event, rotated when it would grow past a size limit: the full file
/// becomes name + ".1" (replacing an older one) and a new file starts. A link or a special file planted in its place is
/// never written through. A write failure is logged once and later lines are dropped.
/// </summary>
public sealed class AnalyticsEventFile
{
    public const long DefaultMaxBytes = 1_000_000;
    readonly string fileName;
    bool failed;

    public AnalyticsEventFile(string fileName) { this.fileName = fileName; }

    public long MaxBytes { get; set; } = DefaultMaxBytes;
    public string Path => System.IO.Path.Combine(Application.persistentDataPath, fileName);
    public string RotatedPath => Path + ".1";

    public void Append(string jsonLine)
    {
        if (failed) return;
        string path = Path;
        try
        {
            Directory.CreateDirectory(Application.persistentDataPath);
            long size = File.Exists(path) ? new FileInfo(path).Length : 0;
            if (size > 0 && size + jsonLine.Length + 1 > MaxBytes) File.Move(path, RotatedPath, overwrite: true);
            DataFolderFiles.Append(path, jsonLine + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            Log.Error($"{fileName}: cannot write {path}: {e.Message}; later lines are dropped");
        }
    }

    /// <summary>Lets a new data folder be tried after a failure.</summary>
    public void Reset() => failed = false;
}
