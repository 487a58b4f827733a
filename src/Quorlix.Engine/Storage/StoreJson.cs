using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorlix.Engine;

/// <summary>The JSON settings shared by the settings store and object files.</summary>
internal static class StoreJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };
}
