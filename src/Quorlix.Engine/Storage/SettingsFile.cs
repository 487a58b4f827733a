using System.Text.Json;

namespace Quorlix.Engine;

/// <summary>
/// The settings file's layout: one section per value type, so every value reads back with the type it was stored with.
/// <code>{ "version": 1, "strings": { "k": "v" }, "ints": { "n": 3 }, "floats": { "f": 0.5 } }</code>
/// Reading is strict: a file that does not have exactly this shape (a section missing, null or written twice, a name
/// it does not know, a key written twice, a value of another type) is damaged, even when it is valid JSON.
/// </summary>
internal sealed class SettingsFile
{
    public const int Version = 1;

    public required int version { get; set; } = Version;
    public required Dictionary<string, string> strings { get; set; } = new();
    public required Dictionary<string, int> ints { get; set; } = new();
    public required Dictionary<string, float> floats { get; set; } = new();

    static readonly JsonSerializerOptions strict = new(StoreJson.Options)
    {
        AllowDuplicateProperties = false,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var file = new SettingsFile { version = Version, strings = new(), ints = new(), floats = new() };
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
        byte[] bytes = SafeFile.ReadAllBytes(path);
        var file = JsonSerializer.Deserialize<SettingsFile>(bytes, strict) ?? throw new JsonException("the file holds null");
        if (file.version != Version) throw new JsonException($"version {file.version}, expected {Version}");
        var values = new Dictionary<string, object>();
        foreach (var (k, v) in file.strings) values[k] = v ?? throw new JsonException($"strings.{k} is null");
        foreach (var (k, v) in file.ints) Add(values, k, v);
        foreach (var (k, v) in file.floats) Add(values, k, v);
        return values;
    }

    static void Add(Dictionary<string, object> values, string key, object value)
    {
        if (!values.TryAdd(key, value)) throw new JsonException($"\"{key}\" is stored under two types");
    }
}
