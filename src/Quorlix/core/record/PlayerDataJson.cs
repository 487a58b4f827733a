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
/// Only a text that is not a JSON object at all counts as unreadable.
/// </summary>
public static class PlayerDataJson
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };
    static readonly FieldInfo[] fields = typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    public static string Serialize(PlayerData data) => JsonSerializer.Serialize(data, options);

    /// <summary>Parses <paramref name="text"/>; null when it is not a JSON object.</summary>
    public static PlayerData? TryParse(string text)
    {
        JsonObject? root;
        try { root = JsonNode.Parse(text) as JsonObject; }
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
