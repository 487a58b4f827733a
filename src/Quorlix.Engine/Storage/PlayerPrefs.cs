namespace Quorlix.Engine;

/// <summary>
/// The settings store: strings, ints and floats by key, kept in one JSON file in the data folder.
/// (The storage module fills this in; until then values live in memory.)
/// </summary>
public static class PlayerPrefs
{
    static readonly Dictionary<string, object> values = new();
    public static void SetString(string key, string value) => values[key] = value;
    public static string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public static void SetInt(string key, int value) => values[key] = value;
    public static int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public static void SetFloat(string key, float value) => values[key] = value;
    public static float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public static bool HasKey(string key) => values.ContainsKey(key);
    public static void DeleteKey(string key) => values.Remove(key);
    public static void DeleteAll() => values.Clear();
    public static void Save() { }
}
