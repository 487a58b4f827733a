using System.Text.Json;

namespace Quorlix.Engine;

/// <summary>
/// The settings file's layout: one section per value type, so every value reads back with the type it was stored with.
/// <code>{ "version": 1, "strings": { "k": "v" }, "ints": { "n": 3 }, "floats": { "f": 0.5 } }</code>
/// </summary>
internal sealed class SettingsFile
{
    public int version { get; set; } = 1;
    public Dictionary<string, string> strings { get; set; } = new();
    public Dictionary<string, int> ints { get; set; } = new();
    public Dictionary<string, float> floats { get; set; } = new();

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var file = new SettingsFile();
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case string s: file.strings[key] = s; break;
                case int i: file.ints[key] = i; break;
                case float f: file.floats[key] = f; break;
            }
        }
        return JsonSerializer.SerializeToUtf8Bytes(file, StoreJson.Options);
    }

    /// <summary>Reads the file's values; throws <see cref="JsonException"/> (or an I/O error) when the file is damaged.</summary>
    public static Dictionary<string, object> Read(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        var file = JsonSerializer.Deserialize<SettingsFile>(bytes, StoreJson.Options)
                   ?? throw new JsonException("the file holds null");
        var values = new Dictionary<string, object>();
        foreach (var (k, v) in file.strings ?? new()) values[k] = v ?? "";
        foreach (var (k, v) in file.ints ?? new()) values[k] = v;
        foreach (var (k, v) in file.floats ?? new()) values[k] = v;
        return values;
    }
}
