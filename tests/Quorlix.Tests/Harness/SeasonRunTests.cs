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
        Assert.Equal(new[] { "Game1:win", "TachKeo:win" }, days);
        // Stopped back in the lobby on day 3, with exactly one victory reward per day.
        Assert.Equal("Home", s.GetProperty("scene").GetString());
        Assert.Equal(2, s.GetProperty("level").GetInt32());
        Assert.Equal(2 * CanvasVictory.Reward, s.GetProperty("gold").GetInt32());
        Assert.Equal(0, s.GetProperty("errors").GetInt32());

        // The first victory brought the rating popup; it was answered, and the record on disk agrees with the summary.
        PlayerPrefs.Open(run.DataDir);
        Assert.True(PlayerPrefs.HasKey(GameManager.KEY_DONE_REVIEW));
        var record = PlayerDataJson.TryParse(PlayerPrefs.GetString(DataManager.PLAYER_DATA))!;
        Assert.Equal((2, 2 * CanvasVictory.Reward), (record.level, record.gold));
    }

    [Fact]
    public void An_autoplay_run_back_in_the_lobby_on_a_day_not_built_stops_there()
    {
        using var run = new HarnessFixture();

        // No --until: without the stop, the autopilot would press play on day 3 every 2.4 s until --seconds ran out.
        Assert.Equal(0, run.Run("--headless", "--autoplay", "--start", "TachKeo", "--level", "1", "--seconds", "3000", "--seed", "1"));

        var s = run.Summary();
        Assert.Equal("not-built", s.GetProperty("stop").GetString());
        Assert.Equal(("Home", 2, 0), (s.GetProperty("scene").GetString(), s.GetProperty("level").GetInt32(), s.GetProperty("errors").GetInt32()));
        Assert.Equal("TachKeo", Assert.Single(s.GetProperty("outcomes").EnumerateArray()).GetProperty("minigame").GetString());
        Assert.True(s.GetProperty("seconds").GetDouble() < 200);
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
