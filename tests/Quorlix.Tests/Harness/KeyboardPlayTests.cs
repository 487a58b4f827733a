/*
 * Runs the whole program headless with the keyboard autopilot and records its input to a replay
 * file. The tests then judge two things: the run's summary, for the outcome, and the recording,
 * for which devices were used. One test also feeds a recording back in and expects the same
 * result. Fixed seeds keep the runs repeatable.
 */
using Quorlix.Harness;
using Quorlix.Harness.Replay;

namespace Quorlix.Tests.Harness;

public class KeyboardPlayTests
{
    public static TheoryData<string> Minigames()
    {
        var data = new TheoryData<string>();
        foreach (var m in GameModules.Minigames) data.Add(m.Minigame.ToString());
        return data;
    }

    [Theory]
    [MemberData(nameof(Minigames))]
    public void Every_minigame_is_won_by_the_keyboard_alone(string minigame)
    {
        using var run = new HarnessFixture();
        var replay = Path.Combine(run.DataDir, "keys.replay.json");
        Assert.Equal(0, run.Run("--headless", "--start", minigame, "--autoplay=keys", "--until", "day-end", "--seed", "1", "--record", replay));
        var s = run.Summary();
        Assert.Equal("win", s.GetProperty("outcomes")[0].GetProperty("result").GetString());
        // What the devices said, in the frames where one spoke: keys only; the finger never went down.
        var input = ReplayFile.Read(replay).Input;
        // An empty recording would pass this check too, so the next one also asks for at least one
        // frame with a key.
        Assert.DoesNotContain(input, f => f.Active && (f.Held || f.Pressed));
        Assert.Contains(input, f => f.Keys.Length > 0 || f.KeysPressed.Length > 0);
    }

    [Theory]
    [InlineData("TachKeo")]
    [InlineData("Glass")]
    public void A_keyboard_run_replays_exactly(string minigame)
    {
        using var run = new HarnessFixture();
        var replay = Path.Combine(run.DataDir, "keys.replay.json");
        Assert.Equal(0, run.Run("--headless", "--start", minigame, "--autoplay=keys", "--until", "day-end", "--seed", "3", "--record", replay));
        var recorded = run.Summary();
        // The replay starts on its own fresh data folder, so nothing saved by the first run can
        // help it. The recording lies in the first fixture's folder, which is deleted on dispose,
        // so that fixture must outlive this run.
        using var again = new HarnessFixture();
        Assert.Equal(0, again.Run("--headless", "--replay", replay));
        var replayed = again.Summary();
        foreach (var field in new[] { "frames", "gold", "outcomes" })
            Assert.Equal(recorded.GetProperty(field).GetRawText(), replayed.GetProperty(field).GetRawText());
    }

    [Fact]
    public void The_whole_season_from_the_first_launch_is_played_by_the_keyboard_alone()
    {
        using var run = new HarnessFixture();
        var replay = Path.Combine(run.DataDir, "season.replay.json");
        Assert.Equal(0, run.Run("--headless", "--autoplay=keys", "--until", "season-end", "--seed", "1", "--record", replay));
        var s = run.Summary();
        // Days are compared with the number of built minigames in season order, so the expected
        // count follows the game modules.
        Assert.Equal(("season-end", 1, HarnessFixture.BuiltDays().Length),
            (s.GetProperty("stop").GetString(), s.GetProperty("season").GetInt32(), s.GetProperty("days").GetInt32()));
        // The boot's offer, the lobby's play button and every result screen were pressed through the focus too.
        Assert.DoesNotContain(ReplayFile.Read(replay).Input, f => f.Active && (f.Held || f.Pressed));
    }
}
