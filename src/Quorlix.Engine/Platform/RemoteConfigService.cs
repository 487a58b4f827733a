using System.Text.Json;

namespace Quorlix.Engine;

/// <summary>
/// The local remote-configuration service. The "server" is remote-config.json in the data folder: a JSON object of
/// keys to booleans or numbers. A fetch reads it on a worker thread; a missing or damaged file makes the fetch fail
/// (the reason says which). Fetched values take effect when activated; a key the active set lacks, or one of the wrong
/// type, reads as null so that the game keeps its own default.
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
            RemoteConfigFetchResult result;
            try { result = Read(path); }
            catch (Exception e)
            {
                // The fetch always ends, or the game would wait on it for ever.
                result = new RemoteConfigFetchResult(false, $"cannot read {FileName}: {e.Message}", new Dictionary<string, JsonElement>());
            }
            if (result.Success) Volatile.Write(ref fetched, result.Values);
            onDone(result);
        });
    }

    /// <summary>Makes the last fetched values the active ones.</summary>
    public static void Activate() => Volatile.Write(ref active, Volatile.Read(ref fetched));

    /// <summary>
    /// The active boolean under <paramref name="key"/>: true or false, or the text "true" / "false". Null when the key
    /// is missing or holds anything else, with the reason in <paramref name="problem"/>.
    /// </summary>
    public static bool? GetBool(string key, out string? problem)
    {
        problem = null;
        if (!Volatile.Read(ref active).TryGetValue(key, out var v)) { problem = "missing"; return null; }
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        if (v.ValueKind == JsonValueKind.String && bool.TryParse(v.GetString(), out bool b)) return b;
        problem = "not a boolean (" + Kind(v) + ")";
        return null;
    }

    /// <summary>
    /// The active whole number under <paramref name="key"/> (a JSON integer or its text) within [min, max]. Null when the
    /// key is missing, holds anything else or lies outside the range, with the reason in <paramref name="problem"/>.
    /// </summary>
    public static long? GetLong(string key, long min, long max, out string? problem)
    {
        problem = null;
        if (!Volatile.Read(ref active).TryGetValue(key, out var v)) { problem = "missing"; return null; }
        long value;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out long n)) value = n;
        else if (v.ValueKind == JsonValueKind.String && long.TryParse(v.GetString(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out long t)) value = t;
        else { problem = "not a whole number (" + Kind(v) + ")"; return null; }
        if (value < min || value > max) { problem = $"out of range ({value}, allowed {min} to {max})"; return null; }
        return value;
    }

    static string Kind(JsonElement v) => v.ValueKind == JsonValueKind.Number ? "a number out of range" : v.ValueKind.ToString().ToLowerInvariant();

    /// <summary>
    /// Reads the "server's" file. A damaged file (not JSON, not an object, too large, not a regular file) is kept
    /// aside and replaced by an empty object, and the fetch fails with a reason that says so.
    /// </summary>
    static RemoteConfigFetchResult Read(string path)
    {
        var none = new Dictionary<string, JsonElement>();
        var read = DataFolderFiles.Read(path, MaxFileBytes);
        if (read.Status == DataFolderReadStatus.Missing) return new RemoteConfigFetchResult(false, $"no {FileName} in the data folder", none);
        if (read.Status == DataFolderReadStatus.Failed) return new RemoteConfigFetchResult(false, read.Problem, none);
        string? problem = read.Problem;
        if (read.IsRead && !DataFolderFiles.IsUtf8(read.Content)) problem = "not UTF-8 text";
        else if (read.IsRead)
        {
            try
            {
                using var doc = JsonDocument.Parse(read.Content, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
                if (doc.RootElement.ValueKind == JsonValueKind.Object)
                {
                    var values = new Dictionary<string, JsonElement>();
                    foreach (var p in doc.RootElement.EnumerateObject()) values[p.Name] = p.Value.Clone();
                    return new RemoteConfigFetchResult(true, null, values);
                }
                problem = "not a JSON object";
            }
            catch (JsonException e) { problem = DataFolderFiles.Reason(e); }
        }
        string damaged = DataFolderFiles.SetAside(path, problem, out bool moved);
        if (moved)
        {
            try { DataFolderFiles.Replace(path, "{}"u8); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return new RemoteConfigFetchResult(false, damaged, none);
    }

    /// <summary>The largest configuration read: a few dozen keys need far less.</summary>
    public const int MaxFileBytes = 64 * 1024;

    internal static void Reset()
    {
        active = new Dictionary<string, JsonElement>();
        fetched = new Dictionary<string, JsonElement>();
    }
}
