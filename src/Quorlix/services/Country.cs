/*
 * Turns the geolocation reply into plain text fields. CDPR_CCPA looks for the California region in
 * the result and takes null as a reason for the general wording.
 */
using System.Text.Json;

namespace Quorlix.Services;

/// <summary>The reply of the IP-geolocation service; only <see cref="regionName"/> is used.</summary>
public sealed class Country
{
    public string? status { get; set; }
    public string? country { get; set; }
    public string? countryCode { get; set; }
    public string? region { get; set; }
    public string? regionName { get; set; }
    public string? city { get; set; }
    public string? zip { get; set; }
    public string? lat { get; set; }
    public string? lon { get; set; }
    public string? timezone { get; set; }
    public string? isp { get; set; }
    public string? org { get; set; }

    /// <summary>Reads a reply; null when it is not a JSON object. Numbers (latitude, longitude) are kept as their text.</summary>
    public static Country? Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            // TryGetProperty throws InvalidOperationException on anything but an object, which the
            // catch below does not cover, so a reply such as [] must leave here.
            if (root.ValueKind != JsonValueKind.Object) return null;
            // A missing field and a JSON null both give null; a string is unescaped, and other
            // kinds keep their raw text, so 37.5 becomes "37.5". Names must match in case.
            string? F(string name) => root.TryGetProperty(name, out var v)
                ? v.ValueKind == JsonValueKind.String ? v.GetString() : v.ValueKind == JsonValueKind.Null ? null : v.GetRawText()
                : null;
            return new Country
            {
                status = F("status"), country = F("country"), countryCode = F("countryCode"), region = F("region"),
                regionName = F("regionName"), city = F("city"), zip = F("zip"), lat = F("lat"), lon = F("lon"),
                timezone = F("timezone"), isp = F("isp"), org = F("org"),
            };
        }
        catch (JsonException) { return null; }
    }
}
