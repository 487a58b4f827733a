/*
 * Gives a storage test a folder of its own and points the engine's static data path and log
 * listener at it. The constructor makes the switch and Dispose restores the previous values, so
 * tests hold it in a using declaration.
 */
namespace Quorlix.Engine.Tests.Storage;

/// <summary>An empty data folder for one test, and the log lines written while it lives.</summary>
sealed class TempDataFolder : IDisposable
{
    public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quorlix-store-" + Guid.NewGuid().ToString("N"));
    public readonly List<(string level, string message)> Lines = new();
    /// <summary>
    /// Field initializers run before the constructor body, so these two capture the old values
    /// before they are replaced.
    /// </summary>
    readonly Action<string, string>? previousListener = Log.Listener;
    readonly string previousDataPath = Application.persistentDataPath;

    public TempDataFolder()
    {
        Directory.CreateDirectory(Path);
        Log.Listener = (level, message) => Lines.Add((level, message));
        Application.persistentDataPath = Path;
    }

    public string StoreFile => System.IO.Path.Combine(Path, SettingsStore.FileName);
    public string BackupFile => AtomicFile.BackupPath(StoreFile);
    public string[] DamagedFiles => Directory.GetFiles(Path, SettingsStore.FileName + ".damaged-*");

    public bool Logged(string level, string fragment) => Lines.Any(l => l.level == level && l.message.Contains(fragment));

    public void Dispose()
    {
        Log.Listener = previousListener;
        Application.persistentDataPath = previousDataPath;
        // A folder that cannot be deleted, for instance because a file is still open, must not
        // fail the test.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
