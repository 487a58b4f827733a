/*
 * Runs the whole game headless through HarnessFixture, with autoplay and a fixed seed, and reads
 * the outcome from the summary each run leaves. Levels count from 0, so level 4 is the fifth day.
 * A win must roll the record over to level 0 of the next season, while a loss must leave level and
 * season as they were.
 */
using Quorlix.Screens.Results;
using Quorlix.Tests.Harness;

namespace Quorlix.Tests.TugOfWar;

/// <summary>The fifth day in the whole game: from the lobby to the season-complete screen, and on into the next season.</summary>
public class TugSeasonTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Winning_the_fifth_day_completes_the_season_once_and_the_next_one_begins_on_the_same_folder(int seed)
    {
        using var run = new HarnessFixture();

        Assert.Equal(0, run.Run("--headless", "--autoplay", "--level", "4", "--until", "season-end", "--seed", seed.ToString()));
        var s = run.Summary();
        Assert.Equal("season-end", s.GetProperty("stop").GetString());
        Assert.Equal((0, 1, CanvasWinAll.Reward), (s.GetProperty("level").GetInt32(), s.GetProperty("season").GetInt32(), s.GetProperty("gold").GetInt32()));
        var day = Assert.Single(s.GetProperty("outcomes").EnumerateArray());
        Assert.Equal(("KeoCo", "win"), (day.GetProperty("minigame").GetString(), day.GetProperty("result").GetString()));
        Assert.Equal(0, s.GetProperty("errors").GetInt32());

        // The next season starts from day 1 on the same record.
        Assert.Equal(0, run.Run("--headless", "--autoplay", "--until", "season-end", "--seed", seed.ToString()));
        var next = run.Summary();
        var days = next.GetProperty("outcomes").EnumerateArray().Select(o => o.GetProperty("minigame").GetString() + ":" + o.GetProperty("result").GetString()).ToArray();
        Assert.Equal(new[] { "Game1:win", "TachKeo:win" }, days.Take(2));
        // Only the first two days are pinned down. The season and gold are lower bounds, made of
        // the season reward already held plus two daily rewards, because later days may add more.
        Assert.True(next.GetProperty("season").GetInt32() >= 1);
        Assert.True(next.GetProperty("gold").GetInt32() >= CanvasWinAll.Reward + 2 * CanvasVictory.Reward);
    }

    [Fact]
    public void Losing_the_fifth_day_offers_no_revive_and_stops_on_the_same_day()
    {
        using var run = new HarnessFixture();

        Assert.Equal(0, run.Run("--headless", "--autoplay=lose", "--level", "4", "--until", "season-end", "--seed", "1"));
        var s = run.Summary();
        Assert.Equal("lost", s.GetProperty("stop").GetString());
        Assert.Equal((4, 0, CanvasFail.Reward), (s.GetProperty("level").GetInt32(), s.GetProperty("season").GetInt32(), s.GetProperty("gold").GetInt32()));
        // A revive would play the day again; a single outcome shows that the run stopped after the
        // first loss, still with exit code 0.
        var day = Assert.Single(s.GetProperty("outcomes").EnumerateArray());
        Assert.Equal("lose", day.GetProperty("result").GetString());
    }
}
