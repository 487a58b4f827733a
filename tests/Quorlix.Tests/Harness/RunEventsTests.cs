/*
 * Checks how RunEvents tallies ended days, first by direct calls with a GameHost moving the frames
 * on, then through a long headless run read from its summary. RunEvents is static, so the direct
 * test resets it before and after.
 */
using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix.Tests.Harness;

public class RunEventsTests
{
    [Fact]
    public void A_day_reported_twice_in_one_frame_counts_once_and_later_days_all_count()
    {
        var host = new GameHost();
        RunEvents.Reset();
        int raised = 0;
        RunEvents.DayEndedRaised += _ => raised++;

        host.RunFrame();
        RunEvents.DayEnded("Game1", "win");
        RunEvents.DayEnded("Game1", "win");     // the same end reported from a second place
        RunEvents.DayEnded("Glass", "lose");    // another day in the same frame is its own
        host.RunFrame();
        RunEvents.DayEnded("Game1", "win");     // a replay of the day, a frame later

        // Four reports give three outcomes: only the repeat with the same minigame and result in
        // the same frame is dropped.
        Assert.Equal(new[] { ("Game1", "win"), ("Glass", "lose"), ("Game1", "win") }, RunEvents.Outcomes.Select(o => (o.Minigame, o.Result)));
        Assert.Equal(3, raised);
        RunEvents.Reset();
    }

    [Fact]
    public void A_long_run_keeps_every_day_counted_and_only_the_latest_one_by_one()
    {
        using var run = new HarnessFixture();

        Assert.Equal(0, run.Run("--headless", "--autoplay=lose", "--level", "1", "--seconds", "1500", "--seed", "1"));

        var s = run.Summary();
        int days = s.GetProperty("days").GetInt32();
        // Without more days than the cap, the checks below could not show that older outcomes are
        // dropped while the counts stay complete.
        Assert.True(days > RunEvents.KeptOutcomes, $"only {days} days were played");
        Assert.Equal(days, s.GetProperty("counts").GetProperty("TachKeo").GetProperty("lose").GetInt32());
        Assert.Equal(RunEvents.KeptOutcomes, s.GetProperty("outcomes").GetArrayLength());
        Assert.True(run.Out.Length < 1000, $"the summary is {run.Out.Length} characters long");
    }
}
