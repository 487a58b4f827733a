using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorlix.Engine;

/// <summary>
/// Saves and loads whole records as files in the data folder, as self-describing JSON:
/// <code>{ "type": "Game.SomeRecord", "data": { ...public fields and properties... } }</code>
/// Names are plain file names; anything that would leave the data folder is refused.
/// A missing, damaged or foreign file reads as null, with a log line.
/// </summary>
public static class ObjectFiles
{
    /// <summary>Where the files live; defaults to <see cref="Application.persistentDataPath"/>.</summary>
    public static string Folder => Application.persistentDataPath;

    /// <summary>Writes <paramref name="data"/> under <paramref name="fileName"/>; a null record writes nothing.</summary>
    public static bool Save<T>(string fileName, T? data) where T : class
    {
        if (data is null) return false;
        if (!TryResolve(fileName, out string path)) return false;
        try
        {
            var envelope = new JsonObject
            {
                ["type"] = TypeName(typeof(T)),
                ["data"] = JsonSerializer.SerializeToNode(data, StoreJson.Options),
            };
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(envelope, StoreJson.Options));
            Log.Info($"Saving {path} success!");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or JsonException)
        {
            Log.Error($"files: could not write {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Reads the record saved under <paramref name="fileName"/>, or null when it is missing, damaged or of another type.</summary>
    public static T? Load<T>(string fileName) where T : class
    {
        if (!TryResolve(fileName, out string path)) return null;
        if (!File.Exists(path)) { Log.Warning($"files: {path} does not exist"); return null; }
        try
        {
            var envelope = JsonNode.Parse(SafeFile.ReadAllBytes(path)) as JsonObject
                           ?? throw new JsonException("not a JSON object");
            string? type = envelope["type"]?.GetValue<string>();
            if (type != TypeName(typeof(T)))
            {
                Log.Warning($"files: {path} holds a {type ?? "(no type)"}, not a {TypeName(typeof(T))}");
                return null;
            }
            var result = envelope["data"].Deserialize<T>(StoreJson.Options);
            if (result == null) Log.Warning($"files: {path} holds no record");
            return result;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException or FormatException)
        {
            Log.Error($"files: {path} could not be read: {e.Message}");
            return null;
        }
    }

    public static bool Exists(string fileName) => TryResolve(fileName, out string path, quiet: true) && File.Exists(path);

    public static void Delete(string fileName)
    {
        if (!TryResolve(fileName, out string path)) return;
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"files: could not delete {path}: {e.Message}"); }
    }

    static string TypeName(Type t) => t.FullName ?? t.Name;

    /// <summary>A plain name inside the data folder: no folders, no "..", nothing absolute.</summary>
    static bool TryResolve(string fileName, out string path, bool quiet = false)
    {
        path = "";
        bool plain = !string.IsNullOrWhiteSpace(fileName)
                     && fileName != "." && fileName != ".."
                     && fileName.IndexOfAny(new[] { '/', '\\', '\0' }) < 0;
        if (!plain)
        {
            if (!quiet) Log.Error($"files: refused the file name \"{fileName}\": only plain names inside the data folder are allowed");
            return false;
        }
        path = Path.Combine(Folder, fileName);
        return true;
    }
}
