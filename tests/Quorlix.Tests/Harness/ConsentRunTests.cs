using System.Text.Json.Nodes;

namespace Quorlix.Tests.Harness;

/// <summary>The lobby hosts the privacy panel: a first launch asks, and nothing is reported before the answer.</summary>
public class ConsentRunTests
{
    [Fact]
    public void The_lobby_asks_once_and_the_reports_held_until_then_go_out_after_the_answer()
    {
        using var run = new HarnessFixture();
        string analytics = Path.Combine(run.DataDir, "analytics.jsonl");

        // Boot only (the starter-skin panel waits for a tap): nobody has answered, nothing is written.
        Assert.Equal(0, run.Run("--headless", "--seconds", "12"));
        Assert.False(File.Exists(analytics));

        // Into the lobby: the panel comes up and, headless, takes the configured answer (agree).
        Assert.Equal(0, run.Run("--headless", "--seconds", "15", "--tap", "12:540,1130"));
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(run.DataDir, "prefs.json")))!;
        Assert.Equal(1, (int)prefs["ints"]!["CDPR/CCPA"]!);
        Assert.Contains("checkpoint_start_loading", File.ReadAllText(analytics));
    }
}
