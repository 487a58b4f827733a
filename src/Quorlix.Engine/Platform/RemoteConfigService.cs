using System.Text.Json;

namespace Quorlix.Engine;

/// <summary>
/// The local remote-configuration service. The "server" is remote-config.json in the data folder: a JSON object of
/// keys to booleans or numbers. A fetch reads it on a worker thread; a missing or damaged file makes the fetch fail
/// (the reason says which). Fetched values take effect when activated; a key the active set lacks reads as false or 0.
/// </summary>
public static class RemoteConfigService
{
    public const string FileName = "remote-config.json";
    static IReadOnlyDictionary<string, JsonElement> active = new Dictionary<string, JsonElement>();
    static IReadOnlyDictionary<string, JsonElement> fetched = new Dictionary<string, JsonElement>();

    /// <summary>Fetches the values; <paramref name="onDone"/> runs on a worker thread.</summary>
    public static Task FetchAsync(Action<RemoteConfigFetchResult> onDone)
    {
        string path = Path.Combine(Application.persistentDataPath, FileName);
        return Task.Run(() =>
        {
            var result = Read(path);
            if (result.Success) Volatile.Write(ref fetched, result.Values);
            onDone(result);
        });
    }

    /// <summary>Makes the last fetched values the active ones.</summary>
    public static void Activate() => Volatile.Write(ref active, Volatile.Read(ref fetched));

    public static bool GetBool(string key)
    {
        if (!Volatile.Read(ref active).TryGetValue(key, out var v)) return false;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.String => bool.TryParse(v.GetString(), out bool b) && b,
            JsonValueKind.Number => v.TryGetDouble(out double d) && d != 0,
            _ => false,
        };
    }

    public static long GetLong(string key)
    {
        if (!Volatile.Read(ref active).TryGetValue(key, out var v)) return 0;
        if (v.ValueKind == JsonValueKind.Number) return v.TryGetInt64(out long l) ? l : v.TryGetDouble(out double d) ? (long)d : 0;
        if (v.ValueKind == JsonValueKind.String) return long.TryParse(v.GetString(), out long s) ? s : 0;
        return 0;
    }

    static RemoteConfigFetchResult Read(string path)
    {
        var none = new Dictionary<string, JsonElement>();
        try
        {
            if (!File.Exists(path)) return new RemoteConfigFetchResult(false, $"no {FileName} in the data folder", none);
            using var doc = JsonDocument.Parse(SafeFile.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return new RemoteConfigFetchResult(false, $"{FileName} is damaged: not a JSON object", none);
            var values = new Dictionary<string, JsonElement>();
            foreach (var p in doc.RootElement.EnumerateObject()) values[p.Name] = p.Value.Clone();
            return new RemoteConfigFetchResult(true, null, values);
        }
        catch (JsonException e) { return new RemoteConfigFetchResult(false, $"{FileName} is damaged: {e.Message}", none); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new RemoteConfigFetchResult(false, $"cannot read {FileName}: {e.Message}", none); }
    }

    internal static void Reset()
    {
        active = new Dictionary<string, JsonElement>();
        fetched = new Dictionary<string, JsonElement>();
    }
}
