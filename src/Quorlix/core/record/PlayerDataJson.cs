using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Quorlix.Engine;

namespace Quorlix.Core.Record;

/// <summary>
/// Writes and reads the player record as JSON, one member per field under the field's name.
/// Reading is member by member: a member that is missing, null or of the wrong type keeps the
/// field's initial value (and is logged), so an older or hand-edited text loses nothing it still holds.
/// Only a text that is not a JSON object at all (or names a member twice) counts as unreadable.
/// <see cref="Problem"/> is the strict reading: whether a text is exactly what the game writes.
/// </summary>
public static class PlayerDataJson
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };
    static readonly JsonDocumentOptions parsing = new() { AllowDuplicateProperties = false };
    static readonly FieldInfo[] fields = typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance);
    static readonly HashSet<string> fieldNames = fields.Select(f => f.Name).ToHashSet();
    /// <summary>Fields an older record may lack without being damaged.</summary>
    static readonly HashSet<string> laterNames = fields.Where(f => f.IsDefined(typeof(LaterMemberAttribute), false)).Select(f => f.Name).ToHashSet();

    public static string Serialize(PlayerData data) => JsonSerializer.Serialize(data, options);

    /// <summary>Parses <paramref name="text"/>; null when it is not a JSON object.</summary>
    public static PlayerData? TryParse(string text)
    {
        JsonObject? root;
        try { root = JsonNode.Parse(text, documentOptions: parsing) as JsonObject; }
        catch (JsonException e)
        {
            Log.Warning("PlayerData: unreadable text: " + e.Message);
            return null;
        }
        if (root == null)
        {
            Log.Warning("PlayerData: stored text is not a JSON object");
            return null;
        }
        var data = new PlayerData();
        foreach (var field in fields) ReadMember(root, field, data);
        return data;
    }

    /// <summary>
    /// Null when <paramref name="text"/> reads whole: one member per field (a field added later may be missing) and nothing else, each of the field's
    /// type, every value in the range the game keeps. Otherwise what is wrong, for the log.
    /// </summary>
    public static string? Problem(string text)
    {
        JsonObject? root;
        try { root = JsonNode.Parse(text, documentOptions: parsing) as JsonObject; }
        catch (JsonException e) { return "unreadable: " + e.Message; }
        if (root == null) return "not a JSON object";
        foreach (var (name, _) in root)
            if (!fieldNames.Contains(name)) return $"unknown member \"{name}\"";
        foreach (var field in fields)
        {
            if (!root.TryGetPropertyValue(field.Name, out var node))
            {
                if (laterNames.Contains(field.Name)) continue;
                return $"member {field.Name} is missing";
            }
            if (!HasFieldType(field.FieldType, node)) return $"member {field.Name} is not a {field.FieldType.Name}";
        }
        var data = TryParse(text);
        if (data == null || PlayerDataRepair.Repair(data, quiet: true) > 0) return "a value is out of range";
        return null;
    }

    static bool HasFieldType(Type type, JsonNode? node)
    {
        var kind = node?.GetValueKind() ?? JsonValueKind.Null;
        if (type == typeof(bool)) return kind is JsonValueKind.True or JsonValueKind.False;
        if (type == typeof(int)) return kind == JsonValueKind.Number && node!.AsValue().TryGetValue(out int _);
        if (type == typeof(float))
            return kind == JsonValueKind.Number
                   || (kind == JsonValueKind.String && node!.GetValue<string>() is "NaN" or "Infinity" or "-Infinity");
        if (type == typeof(string)) return kind is JsonValueKind.String or JsonValueKind.Null;
        if (type == typeof(bool[]))
            return node is JsonArray a && a.Count == PlayerData.SkinCount
                   && a.All(e => e?.GetValueKind() is JsonValueKind.True or JsonValueKind.False);
        return false;
    }

    static void ReadMember(JsonObject root, FieldInfo field, PlayerData data)
    {
        if (!root.TryGetPropertyValue(field.Name, out var node)) return;
        if (node == null)
        {
            // A text member may be stored without a value; anything else keeps its initial value.
            if (field.FieldType.IsValueType || field.FieldType.IsArray) Log.Warning($"PlayerData: {field.Name} is null, kept its initial value");
            return;
        }
        try
        {
            var value = node.Deserialize(field.FieldType, options);
            if (value != null) field.SetValue(data, value);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Warning($"PlayerData: {field.Name} could not be read ({e.Message}), kept its initial value");
        }
    }
}
