/*
 * Builds the closing line of a run as compact JSON behind a fixed prefix. Line gathers the
 * progress record, the clock, the log's error counts and the stop reason, and WriteOutcomes adds
 * what RunEvents has collected. It reads static state as it stands, so it must run before
 * RunEvents.Reset clears the days.
 */
using System.Text;
using System.Text.Json;
using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>The one line every run ends with: <c>summary: {json}</c>.</summary>
public static class RunSummary
{
    public const string Prefix = "summary: ";

    /// <summary>
    /// A null host still gives a full line, with an empty scene and zero frames and seconds.
    /// "failed" appears only when there is a failure text.
    /// </summary>
    public static string Line(GameHost? host, int seed, string stop, string? failure)
    {
        RunRecord record = GameRegistry.ReadRecord();
        using var buffer = new MemoryStream();
        // This inner block must end before the buffer is read: disposing the writer flushes its
        // last bytes into the stream.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("scene", host == null ? "" : SceneManager.ActiveSceneName);
            json.WriteNumber("level", record.Level);
            json.WriteNumber("season", record.Season);
            json.WriteNumber("gold", record.Gold);
            WriteOutcomes(json);
            json.WriteNumber("frames", host?.Frames ?? 0);
            json.WriteNumber("seconds", Math.Round(host == null ? 0 : Time.timeAsDouble, 3));
            json.WriteNumber("seed", seed);
            json.WriteNumber("errors", Log.ErrorCount);
            json.WriteNumber("exceptions", Log.ExceptionCount);
            json.WriteString("stop", stop);
            if (failure != null) json.WriteString("failed", failure);
            json.WriteEndObject();
        }
        return Prefix + Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The latest outcomes one by one, and every day counted by minigame and result: the line stays short however long the run.</summary>
    static void WriteOutcomes(Utf8JsonWriter json)
    {
        // "days" can exceed the length of "outcomes", which RunEvents caps: after 12 days it is 12
        // beside 10 entries.
        json.WriteNumber("days", RunEvents.DaysEnded);
        json.WriteStartObject("counts");
        foreach (var (minigame, byResult) in RunEvents.Counts)
        {
            json.WriteStartObject(minigame);
            foreach (var (result, n) in byResult) json.WriteNumber(result, n);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteStartArray("outcomes");
        foreach (var o in RunEvents.Outcomes)
        {
            json.WriteStartObject();
            json.WriteString("minigame", o.Minigame);
            json.WriteString("result", o.Result);
            // Written only when true, so a missing "practice" means an ordinary day.
            if (o.Practice) json.WriteBoolean("practice", true);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}
