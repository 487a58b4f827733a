/*
 * Saves and loads single objects and PNG pictures, one per file. Methods that take a path pass it
 * through TryResolve before touching the disk and stop when it refuses. Both writers build the
 * complete bytes in memory before handing them to AtomicFile. Reading an object by path or by
 * stream ends in the byte-array overload, which checks the stored type name before deserialising.
 * The exception types listed in each catch are logged and not rethrown; others reach the caller.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Quorlix.Engine;

namespace Quorlix.Core.Record;

/// <summary>
/// Whole records kept in files, as self-describing JSON: <c>{ "type": "Quorlix.SomeRecord", "data": { ... } }</c>.
/// With <c>saveInPersistentFolder</c> the path is taken inside the data folder and may not leave it.
/// Every failure is logged and reads as nothing.
/// </summary>
public static class DataPersistent
{
    /// <summary>
    /// Shared by writing and reading, which must agree. System.Text.Json skips public fields unless
    /// IncludeFields is set, and NaN or infinity would otherwise make serialising fail.
    /// </summary>
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static void SaveData<T>(string path, T? data, bool saveInPersistentFolder) where T : class
    {
        if (data is null) return;
        if (!TryResolve(path, saveInPersistentFolder, out string full)) return;
        try
        {
            // The name and the members written follow the declared T, not the runtime type, so a
            // file must be read back with the same T it was saved with.
            var envelope = new JsonObject
            {
                ["type"] = TypeName(typeof(T)),
                ["data"] = JsonSerializer.SerializeToNode(data, options),
            };
            AtomicFile.Write(full, JsonSerializer.SerializeToUtf8Bytes(envelope, options));
            Log.Info("Saving " + full + " success!");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or JsonException)
        {
            Log.Error(e.Message);
        }
    }

    public static T? ReadDataExist<T>(string path, bool saveInPersistentFolder) where T : class
    {
        if (!TryResolve(path, saveInPersistentFolder, out string full)) return null;
        try { return ReadDataExist<T>(SafeFile.ReadAllBytes(full)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    public static T? ReadDataExist<T>(byte[] bytes) where T : class
    {
        try
        {
            // An array, a bare value or a JSON null parses without error but is no object, so it
            // is thrown into the same catch as malformed text.
            var envelope = JsonNode.Parse(bytes) as JsonObject ?? throw new JsonException("not a saved record");
            // A missing type gives null and ends in the warning below; a type that is not a
            // string, such as 5, throws and is logged as an error.
            string? type = envelope["type"]?.GetValue<string>();
            if (type != TypeName(typeof(T)))
            {
                Log.Warning($"saved file holds a {type ?? "(no type)"}, not a {TypeName(typeof(T))}");
                return null;
            }
            return envelope["data"].Deserialize<T>(options);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>Reads one record from <paramref name="stream"/> and closes it.</summary>
    public static T? ReadDataExist<T>(Stream stream) where T : class
    {
        try
        {
            using var buffer = new MemoryStream();
            stream.CopyTo(buffer);
            return ReadDataExist<T>(buffer.ToArray());
        }
        catch (Exception e) when (e is IOException or NotSupportedException or ObjectDisposedException)
        {
            Log.Error(e.Message);
            return null;
        }
        finally { stream.Dispose(); }
    }

    public static void ClearData(string path, bool saveInPersistentFolder)
    {
        if (!TryResolve(path, saveInPersistentFolder, out string full)) return;
        // Deleting a file that does not exist raises nothing, so clearing twice is harmless.
        try { File.Delete(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error(e.Message); }
    }

    /// <summary>Writes <paramref name="texture"/> as a PNG file.</summary>
    public static void SaveTexture2D(string path, Sprite? texture, bool saveInPersistentFolder)
    {
        if (texture == null) return;
        if (!TryResolve(path, saveInPersistentFolder, out string full)) return;
        try
        {
            AtomicFile.Write(full, PngCodec.Encode(texture.width, texture.height, texture.rgba));
            Log.Info("Saving " + full + " success!");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Reads a PNG file into a <paramref name="width"/> × <paramref name="height"/> picture, or nothing.</summary>
    public static Sprite? ReadTexture2D(string path, int width, int height, bool saveInPersistentFolder)
    {
        if (!TryResolve(path, saveInPersistentFolder, out string full)) return null;
        try
        {
            var (w, h, rgba) = PngCodec.Decode(SafeFile.ReadAllBytes(full));
            // Pictures are not scaled: a 64x64 file requested as 128x128 is logged and returns
            // null.
            if (w != width || h != height) throw new InvalidDataException($"{full} is {w}x{h}, expected {width}x{height}");
            return new Sprite(Path.GetFileName(full), w, h, rgba);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>
    /// The name includes the namespace, so renaming or moving a record type makes its existing
    /// files read as null.
    /// </summary>
    static string TypeName(Type t) => t.FullName ?? t.Name;

    static bool TryResolve(string path, bool inPersistentFolder, out string full)
    {
        full = "";
        if (string.IsNullOrWhiteSpace(path)) { Log.Error("no file path given"); return false; }
        // Outside the data folder the path is used unchanged, so a relative one follows the
        // working directory.
        if (!inPersistentFolder) { full = path; return true; }
        string folder = Path.GetFullPath(Application.persistentDataPath);
        // GetFullPath collapses dot segments: "a/../b.json" stays in the folder, "../b.json" does
        // not. Combine drops the folder when the path is rooted.
        string candidate = Path.GetFullPath(Path.Combine(folder, path));
        // The added separator keeps a sibling such as "data2" from matching the folder "data".
        if (!candidate.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error($"refused the file path \"{path}\": it leaves the data folder");
            return false;
        }
        full = candidate;
        return true;
    }
}
