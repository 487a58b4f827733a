using System.Text.Json;

namespace Quorlix.Engine;

/// <summary>
/// Settings by key, kept in memory and written to one JSON file on <see cref="Save"/>.
/// Loading never throws: a damaged file is reported, moved aside, and the backup (or an empty store) is used.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "prefs.json";

    Dictionary<string, object> values;
    bool dirty;
    /// <summary>The file the values were read from (the main file or its backup), or null.</summary>
    string? readFrom;

    /// <summary>The settings file, or null for a store that lives only in memory.</summary>
    public string? FilePath { get; }

    SettingsStore(string? filePath, Dictionary<string, object> values, string? readFrom)
    {
        FilePath = filePath;
        this.values = values;
        this.readFrom = readFrom;
        // Read from the backup: the main file is missing or damaged, so the next save writes it again.
        dirty = readFrom != null && readFrom != filePath;
    }

    public static SettingsStore InMemory() => new(null, new Dictionary<string, object>(), null);

    /// <summary>Opens the store in <paramref name="folder"/>, creating the folder when needed.</summary>
    public static SettingsStore Open(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings: cannot create the data folder {folder}: {e.Message}; settings will not be kept");
            return InMemory();
        }
        var (values, from) = ReadFirstGood(path, Copies(path));
        return new SettingsStore(path, values ?? new Dictionary<string, object>(), from);
    }

    /// <summary>The copies of the file, newest first.</summary>
    static string[] Copies(string path) => new[] { path, AtomicFile.BackupPath(path) };

    static (Dictionary<string, object>? values, string? from) ReadFirstGood(string path, IEnumerable<string> copies)
    {
        foreach (string copy in copies)
        {
            if (!Path.Exists(copy) && !IsLink(copy)) continue;
            var read = TryRead(copy);
            if (read == null) continue;
            if (copy != path) Log.Info($"settings: using the previous copy {copy}");
            return (read, copy);
        }
        return (null, null);
    }

    static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    static Dictionary<string, object>? TryRead(string path)
    {
        try { return SettingsFile.Read(path); }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            SetAside(path, FirstLine(e.Message));
            return null;
        }
    }

    static void SetAside(string path, string why)
    {
        string? keptAs = null;
        try { keptAs = AtomicFile.KeepAside(path); }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { }
        Log.Error($"settings: {path} is damaged ({why}); kept aside as {keptAs ?? "(could not move it)"}");
    }

    /// <summary>
    /// The values read back but what they hold is damaged (<paramref name="why"/>, as the caller found it): the file
    /// they came from is kept aside like one that does not parse, and the previous copy is read instead.
    /// True when the store now holds the previous copy's values; false when there is none that reads (the values stay).
    /// </summary>
    public bool FallBack(string why)
    {
        if (FilePath == null || readFrom == null) return false;
        SetAside(readFrom, why);
        var older = Copies(FilePath).SkipWhile(c => c != readFrom).Skip(1);
        var (read, from) = ReadFirstGood(FilePath, older);
        readFrom = from;
        dirty = true;
        if (read == null) return false;
        values = read;
        return true;
    }

    /// <summary>
    /// Keeps the report to a single log line; TrimEnd also drops the carriage return of a Windows
    /// line ending.
    /// </summary>
    static string FirstLine(string s) { int i = s.IndexOf('\n'); return i < 0 ? s : s[..i].TrimEnd(); }

    public int Count => values.Count;
    public IEnumerable<string> Keys => values.Keys;

    public void SetString(string key, string value) => Set(key, value ?? "");
    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    /// <summary>
    /// No conversion between types: after SetInt("n", 3), GetFloat("n", 1f) returns 1.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) { if (values.Remove(key)) dirty = true; }
    /// <summary>
    /// The count must be tested before Clear, or the change would go unnoticed.
    /// </summary>
    public void DeleteAll() { if (values.Count > 0) dirty = true; values.Clear(); }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Boxed Equals compares type as well as value, so int 1 replaces float 1, while storing
        // the same value again leaves the store unchanged.
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        dirty = true;
    }

    /// <summary>Writes the file if anything changed since the last save; false (with a log line) when the write failed.</summary>
    public bool Save()
    {
        if (FilePath == null || !dirty) return true;
        try
        {
            AtomicFile.Write(FilePath, SettingsFile.Write(values));
            // Cleared only after the write has succeeded, so a failed save is tried again on the
            // next call.
            dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings: could not write {FilePath}: {e.Message}");
            return false;
        }
    }
}
