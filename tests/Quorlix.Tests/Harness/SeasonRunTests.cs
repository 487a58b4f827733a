using Quorlix.Engine;

namespace Quorlix.Tests.Harness;

/// <summary>The whole game played day after day by the autopilots, from a first launch.</summary>
public class SeasonRunTests
{
    [Fact]
    public void A_season_run_wins_the_built_days_pays_each_once_and_stops_at_the_first_missing_one()
    {
        using var run = new HarnessFixture();

        Assert.Equal(0, run.Run("--headless", "--autoplay", "--until", "season-end", "--seed", "1"));

        var s = run.Summary();
        Assert.Equal("not-built", s.GetProperty("stop").GetString());
        var days = s.GetProperty("outcomes").EnumerateArray()
            .Select(o => $"{o.GetProperty("minigame").GetString()}:{o.GetProperty("result").GetString()}").ToArray();
        Assert.Equal(new[] { "Game1:win", "TachKeo:win", "Glass:win" }, days);
        // Stopped back in the lobby on day 4, with exactly one victory reward per day.
        Assert.Equal("Home", s.GetProperty("scene").GetString());
        Assert.Equal(3, s.GetProperty("level").GetInt32());
        Assert.Equal(3 * CanvasVictory.Reward, s.GetProperty("gold").GetInt32());
        Assert.Equal(0, s.GetProperty("errors").GetInt32());

        // The first victory brought the rating popup; it was answered, and the record on disk agrees with the summary.
        PlayerPrefs.Open(run.DataDir);
        Assert.True(PlayerPrefs.HasKey(GameManager.KEY_DONE_REVIEW));
        var record = PlayerDataJson.TryParse(PlayerPrefs.GetString(DataManager.PLAYER_DATA))!;
        Assert.Equal((3, 3 * CanvasVictory.Reward), (record.level, record.gold));
    }

    [Fact]
    public void Pressing_play_on_a_day_not_built_yet_is_no_error()
    {
        using var run = new HarnessFixture();

        // Day 4 with no --until: the autopilot keeps pressing play and the transition keeps saying "coming soon".
        Assert.Equal(0, run.Run("--headless", "--autoplay", "--level", "3", "--seconds", "15", "--seed", "1"));

        var s = run.Summary();
        Assert.Equal(("Home", 3, 0), (s.GetProperty("scene").GetString(), s.GetProperty("level").GetInt32(), s.GetProperty("errors").GetInt32()));
        Assert.Empty(s.GetProperty("outcomes").EnumerateArray());
    }

    [Fact]
    public void Playing_to_lose_declines_the_revive_and_stops_in_the_lobby_after_the_lost_day()
    {
        using var run = new HarnessFixture();

        Assert.Equal(0, run.Run("--headless", "--autoplay=lose", "--until", "season-end", "--seed", "1"));

        var s = run.Summary();
        Assert.Equal("lost", s.GetProperty("stop").GetString());
        var day = Assert.Single(s.GetProperty("outcomes").EnumerateArray());
        Assert.Equal("lose", day.GetProperty("result").GetString());
        Assert.Equal(("Home", 0, CanvasFail.Reward), (s.GetProperty("scene").GetString(), s.GetProperty("level").GetInt32(), s.GetProperty("gold").GetInt32()));
    }
}
