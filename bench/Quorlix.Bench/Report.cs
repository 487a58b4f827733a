/*
 * Turns finished results into text in two forms that share one number format. Line and SkipLine
 * each return one key=value line, while Table first gathers every row as strings, then measures
 * the columns, then writes. Numbers are formatted with the invariant culture, so the decimal
 * separator is a point on any machine.
 */
using System.Globalization;

namespace Quorlix.Bench;

/// <summary>Prints the figures: one line per figure for machines, then a table for people.</summary>
public static class Report
{
    public static string Line(Figure f) =>
        string.Create(CultureInfo.InvariantCulture, $"bench: scenario={f.Scenario} metric={f.Metric} value={Format(f.Value)} unit={f.Unit}");

    public static string SkipLine(string scenario, string reason) => $"bench: scenario={scenario} skipped=\"{reason.Replace('"', '\'')}\"";

    public static void Table(TextWriter w, IReadOnlyList<(Scenario scenario, ScenarioResult result)> results)
    {
        var rows = new List<string[]> { new[] { "scenario", "metric", "value", "unit" } };
        foreach (var (scenario, result) in results)
        {
            if (result.Skipped != null) rows.Add(new[] { scenario.Name, "(skipped)", result.Skipped, "" });
            foreach (var f in result.Figures) rows.Add(new[] { f.Scenario, f.Metric, Format(f.Value), f.Unit });
        }
        // A skip reason counts as width 0, so a long one runs past the value column instead of
        // widening it for every row.
        int[] widths = Enumerable.Range(0, 4).Select(c => rows.Max(r => c == 2 && r[1] == "(skipped)" ? 0 : r[c].Length)).ToArray();
        foreach (var r in rows)
        {
            bool right = r[1] != "(skipped)" && r != rows[0];
            string value = right ? r[2].PadLeft(widths[2]) : r[2].PadRight(widths[2]);
            w.WriteLine($"  {r[0].PadRight(widths[0])}  {r[1].PadRight(widths[1])}  {value}  {r[3]}".TrimEnd());
        }
    }

    /// <summary>
    /// Fewer decimals as the size grows: 123.4 gives 123, 1.234 gives 1.23 and 0.01234 gives
    /// 0.0123.
    /// </summary>
    static string Format(double v) => v.ToString(Math.Abs(v) >= 100 ? "0" : Math.Abs(v) >= 1 ? "0.##" : "0.####", CultureInfo.InvariantCulture);
}
