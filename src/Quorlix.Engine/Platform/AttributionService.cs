using System.Text;
using System.Text.Json;

namespace Quorlix.Engine;

/// <summary>
/// The local attribution service: named events with text values and ad revenues, one JSON line each in
/// attribution.jsonl in the data folder, and a device identifier kept for the installation.
/// </summary>
public static class AttributionService
{
    public const string FileName = "attribution.jsonl";
    public const string DeviceIdKey = "attribution_device_id";
    static readonly AnalyticsEventFile file = new(FileName);

    public static bool AdRevenueStarted { get; private set; }
    public static string FilePath => file.Path;

    /// <summary>The installation's attribution identifier, created on first use and kept in the settings store.</summary>
    public static string GetAttributionId()
    {
        string id = PlayerPrefs.GetString(DeviceIdKey);
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("D");
        PlayerPrefs.SetString(DeviceIdKey, id);
        return id;
    }

    public static void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        file.Append(Line("event", name, values, null));

    public static void StartAdRevenue() => AdRevenueStarted = true;

    public static void LogAdRevenue(string networkName, string mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string> values)
    {
        if (!AdRevenueStarted) Log.Warning("attribution: ad revenue logged before its module started");
        file.Append(Line("ad_revenue", networkName, values, w =>
        {
            w.WriteString("mediation", mediationNetwork);
            w.WriteNumber("revenue", revenue);
            w.WriteString("currency", currency);
        }));
    }

    static string Line(string kind, string name, IReadOnlyDictionary<string, string> values, Action<Utf8JsonWriter>? extra)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString(kind, name);
            json.WriteNumber("t", Math.Round(Time.realtimeSinceStartup, 3));
            extra?.Invoke(json);
            json.WriteStartObject("values");
            foreach (var (k, v) in values) json.WriteString(k, v);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    internal static void Reset()
    {
        AdRevenueStarted = false;
        file.Reset();
    }
}
