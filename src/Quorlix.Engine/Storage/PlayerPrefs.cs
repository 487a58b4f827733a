namespace Quorlix.Engine;

/// <summary>
/// The settings store: strings, ints and floats by key, kept in one JSON file (prefs.json) in the data folder.
/// Values live in memory until <see cref="Save"/>; a value keeps its type (reading it as another type gives the default).
/// Until <see cref="Open"/> is called the store lives in memory only.
/// </summary>
public static class PlayerPrefs
{
    static SettingsStore store = SettingsStore.InMemory();

    /// <summary>Opens (loading) the store in <paramref name="folder"/>; called once at start-up.</summary>
    public static void Open(string folder) => store = SettingsStore.Open(folder);
    /// <summary>Drops the current store for an empty one in memory (tests).</summary>
    public static void OpenInMemory() => store = SettingsStore.InMemory();
    public static string? FilePath => store.FilePath;

    public static void SetString(string key, string value) => store.SetString(key, value);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
    public static bool HasKey(string key) => store.HasKey(key);
    public static void DeleteKey(string key) => store.DeleteKey(key);
    public static void DeleteAll() => store.DeleteAll();
    public static void Save() => store.Save();
    /// <summary>What was read holds damage only the caller can see: set the file aside and read the previous copy (see <see cref="SettingsStore.FallBack"/>).</summary>
    public static bool FallBack(string why) => store.FallBack(why);
}
