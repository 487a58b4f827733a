/*
 * Appends each analytics event to a local file as one line of JSON. Append makes sure the folder
 * exists, has Line build the text in memory, and writes it with a line break. The first write
 * failure sets a shared flag that turns later calls into no-ops.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Quorlix.Engine;

namespace Quorlix;

/// <summary>Where analytics events go on this machine: one JSON line per event in analytics.jsonl in the data folder.</summary>
internal static class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";
    static bool writeFailed;

    public static void Append(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        if (writeFailed) return;
        string path = Path.Combine(Application.persistentDataPath, FileName);
        try
        {
            Directory.CreateDirectory(Application.persistentDataPath);
            File.AppendAllText(path, Line(name, parameters) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never reset, so a full disk or denied access is logged once and not again for every
            // event until the game restarts.
            writeFailed = true;
            Log.Error($"analytics: cannot write {path}: {e.Message}; events are no longer kept");
        }
    }

    static string Line(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        using var buffer = new MemoryStream();
        // The inner scope disposes the writer, which flushes it; reading the buffer earlier could
        // miss the end of the line.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            // Seconds since start-up to the millisecond, for example 12.34567 becomes 12.346.
            json.WriteNumber("t", Math.Round(Time.realtimeSinceStartup, 3));
            json.WriteStartObject("params");
            foreach (var (key, value) in parameters)
            {
                switch (value)
                {
                    case int i: json.WriteNumber(key, i); break;
                    case double d: json.WriteNumber(key, d); break;
                    case float f: json.WriteNumber(key, f); break;
                    // Other types are written as text: a long 5 becomes "5" and true becomes
                    // "True". The invariant culture keeps a decimal 1.5 from turning into "1,5" on
                    // some machines.
                    default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
