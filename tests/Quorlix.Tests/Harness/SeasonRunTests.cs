/*
 * Plays the game through the headless command-line harness with the autopilot on and checks what
 * each run leaves behind. Every test makes its own HarnessFixture, calls Run once, expects exit
 * code 0 and then reads the JSON from Summary. The stop value tells which rule ended the run
 * (season-end, not-built or lost), while level, season and gold show the progress that was kept. A
 * minigame is taken out before Run, so the run itself meets the gap.
 */
using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Engine;
using Quorlix.Screens.Results;

namespace Quorlix.Tests.Harness;

/// <summary>The whole game played day after day by the autopilots, from a first launch.</summary>
public class SeasonRunTests
{
    [Fact]
    public void A_season_run_wins_the_built_days_pays_each_once_and_stops_at_the_first_missing_one_or_the_season_end()
    {
        using var run = new HarnessFixture();
        var days = HarnessFixture.BuiltDays();
        // The number of built days decides which ending is right, so the expected values below
        // follow from the build instead of being fixed.
        bool wholeSeason = days.Length == GameManager.DaysPerSeason;

        Assert.Equal(0, run.Run("--headless", "--autoplay", "--until", "season-end", "--seed", "1"));

        var s = run.Summary();
        Assert.Equal(wholeSeason ? "season-end" : "not-built", s.GetProperty("stop").GetString());
        var played = s.GetProperty("outcomes").EnumerateArray()
            .Select(o => $"{o.GetProperty("minigame").GetString()}:{o.GetProperty("result").GetString()}").ToArray();
        // Comparing arrays checks order and count as well, so a day played twice, skipped or out
        // of turn fails here.
        Assert.Equal(days.Select(d => $"{d}:win").ToArray(), played);
        // Exactly one victory reward per day and the season's once; the last day's win opens the season screen instead of the victory.
        int gold = wholeSeason ? (days.Length - 1) * CanvasVictory.Reward + CanvasWinAll.Reward : days.Length * CanvasVictory.Reward;
        // A finished season puts the level back to 0 and counts one season. With 3 built days in a
        // longer season the run would stop at level 3, season 0, holding three victory rewards.
        var expected = wholeSeason ? (level: 0, season: 1) : (level: days.Length, season: 0);
        Assert.Equal((expected.level, expected.season, gold),
            (s.GetProperty("level").GetInt32(), s.GetProperty("season").GetInt32(), s.GetProperty("gold").GetInt32()));
        Assert.Equal(0, s.GetProperty("errors").GetInt32());

        // The first victory brought the rating popup; it was answered, and the record on disk agrees with the summary.
        PlayerPrefs.Open(run.DataDir);
        Assert.True(PlayerPrefs.HasKey(GameManager.KEY_DONE_REVIEW));
        var record = PlayerDataJson.TryParse(PlayerPrefs.GetString(DataManager.PLAYER_DATA))!;
        Assert.Equal((expected.level, expected.season, gold), (record.level, record.season, record.gold));
    }

    [Fact]
    public void A_season_run_stops_in_the_lobby_on_a_day_whose_minigame_is_left_out()
    {
        using var run = new HarnessFixture();
        // TachKeo comes second, after Game1, so one day can still be won before the gap.
        run.WithoutMinigame(Minigame.TachKeo);

        Assert.Equal(0, run.Run("--headless", "--autoplay", "--until", "season-end", "--seed", "1"));

        var s = run.Summary();
        Assert.Equal("not-built", s.GetProperty("stop").GetString());
        // One win gives level 1 and one victory reward. The scene is Home because the run stops in
        // the lobby and does not enter the missing day.
        Assert.Equal(("Home", 1, CanvasVictory.Reward), (s.GetProperty("scene").GetString(), s.GetProperty("level").GetInt32(), s.GetProperty("gold").GetInt32()));
        Assert.Equal("Game1", Assert.Single(s.GetProperty("outcomes").EnumerateArray()).GetProperty("minigame").GetString());
    }

    [Fact]
    public void An_autoplay_run_back_in_the_lobby_on_a_day_not_built_stops_there()
    {
        using var run = new HarnessFixture();
        // The run starts at level 1 with TachKeo; winning it gives level 2, whose minigame is
        // Glass.
        run.WithoutMinigame(Minigame.Glass);

        // No --until: without the stop, the autopilot would press play on day 3 (left out) every 2.4 s until --seconds ran out.
        Assert.Equal(0, run.Run("--headless", "--autoplay", "--start", "TachKeo", "--level", "1", "--seconds", "3000", "--seed", "1"));

        var s = run.Summary();
        Assert.Equal("not-built", s.GetProperty("stop").GetString());
        Assert.Equal(("Home", 2, 0), (s.GetProperty("scene").GetString(), s.GetProperty("level").GetInt32(), s.GetProperty("errors").GetInt32()));
        Assert.Equal("TachKeo", Assert.Single(s.GetProperty("outcomes").EnumerateArray()).GetProperty("minigame").GetString());
        // The limit was 3000 seconds, so a figure under 200 shows that the not-built stop ended
        // the run and not the clock.
        Assert.True(s.GetProperty("seconds").GetDouble() < 200);
    }

    [Fact]
    public void Playing_to_lose_declines_the_revive_and_stops_in_the_lobby_after_the_lost_day()
    {
        using var run = new HarnessFixture();

        Assert.Equal(0, run.Run("--headless", "--autoplay=lose", "--until", "season-end", "--seed", "1"));

        var s = run.Summary();
        Assert.Equal("lost", s.GetProperty("stop").GetString());
        // The declined revive adds no outcome of its own: the list holds the one lost day.
        var day = Assert.Single(s.GetProperty("outcomes").EnumerateArray());
        Assert.Equal("lose", day.GetProperty("result").GetString());
        // A lost day leaves the level at 0 but still pays, with CanvasFail.Reward in place of the
        // victory reward.
        Assert.Equal(("Home", 0, CanvasFail.Reward), (s.GetProperty("scene").GetString(), s.GetProperty("level").GetInt32(), s.GetProperty("gold").GetInt32()));
    }
}
