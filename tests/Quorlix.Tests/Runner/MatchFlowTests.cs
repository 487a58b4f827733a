/*
 * Follows a runner match from the first touch to its ending: the clock, the ten-second warning,
 * revive offers, the finish line and the time-up. The tests drive the manager and player through
 * RunnerFixture, advance frames, and read the result from the shared RunnerShell.Match. A
 * recurring rule is that the first ending stands: later deaths, finishes or answers must not
 * change it.
 */
using System.Numerics;
using Quorlix.Core.Sound;
using Quorlix.Minigames.Hunter;
using Quorlix.Minigames.Runner;

namespace Quorlix.Tests.Runner;

public class MatchFlowTests
{
    [Fact]
    public void Nothing_runs_until_the_start_and_the_first_touch_starts_the_race()
    {
        using var f = new RunnerFixture();
        float before = f.Manager.timeValue;
        f.Seconds(1f);
        Assert.False(f.Manager.isStartGame);
        Assert.Equal(before, f.Manager.timeValue);
        // The race is started here by a scripted touch; the other tests call f.Start(), which goes
        // to the manager directly.
        f.host.Script.Press(new Vector2(270f, 600f));
        f.Frames(2);
        Assert.True(f.Manager.isStartGame && f.Manager.isGamePlaying);
        f.Seconds(1f);
        Assert.True(f.Manager.timeValue < before - 0.9f);
    }

    [Fact]
    public void The_warning_sounds_once_at_ten_seconds_and_the_time_up_is_acted_on_once()
    {
        using var f = new RunnerFixture();
        f.m.sound.timeDown = new SoundInfor(Quorlix.Engine.AudioClip.Synthesize("beep", 0.05f, _ => 0.1f));
        // Effects are gated by this delegate; if it returned false, the warning would make no
        // entry in Spawns.
        Move_SoundController.PlayerSound = () => true;
        f.Manager.timeValue = 10.5f;
        f.Start();
        Assert.False(f.Manager.IsWarned);
        // The clock goes from 10.5 to just under 9.9, past the ten-second mark, and so reads
        // 00:09.
        f.Seconds(0.6f);
        Assert.True(f.Manager.IsWarned);
        Assert.Equal("00:09", f.Manager.strTime);
        Assert.Single(f.m.sound.Spawns);
        f.Seconds(12f);
        Assert.Equal(1, f.Manager.TimeUps);
        // By now the warning's source may be in use or back in the pool, so both lists are counted
        // together.
        Assert.Single(f.m.sound.Spawns.Concat(f.m.sound.Pools));
        Assert.Equal("00:00", f.Manager.strTime);
        Assert.Equal("lose", f.Shell.Outcome);
        Assert.True(f.Player._isDead);
        Assert.All(f.Manager.bots, b => Assert.True(b._isDead || b.isWin));
        Assert.Equal(1, f.Player.Deaths);
        Assert.False(f.Shell.Offered);
    }

    [Theory]
    [InlineData(10.5f, true)]
    [InlineData(10f, false)]
    [InlineData(3f, false)]
    public void A_death_on_the_course_offers_a_revive_only_with_more_than_ten_seconds_left(float left, bool offered)
    {
        using var f = new RunnerFixture();
        f.Start();
        f.DieWith(left);
        f.Seconds(1.2f);
        // The two results exclude each other: while an offer is open the match has no outcome, and
        // without an offer the death settles it as lost.
        Assert.Equal(offered, f.Shell.Offered);
        Assert.Equal(offered ? null : "lose", f.Shell.Outcome);
    }

    [Fact]
    public void A_revive_adds_three_seconds_once_and_puts_the_runner_back_on_its_feet()
    {
        using var f = new RunnerFixture();
        f.Start();
        f.DieWith(30f);
        f.Seconds(1.2f);
        float left = f.Manager.timeValue;
        // The offer is copied out before it is answered, so that its revive callback can be called
        // a second time below. No frame runs between reading the clock and the assertion, so the
        // difference is exactly one bonus.
        var offer = Quorlix.Minigames.Runner.RunnerShell.Match.ReviveOffer!.Value;
        RunnerShell.Match.AnswerRevive(true);
        offer.revive();
        Assert.Equal(left + Craft_GameManager.ReviveBonus, f.Manager.timeValue, 3);
        Assert.False(f.Player._isDead);
        Assert.True(f.Manager.isStartGame);
        Assert.Null(f.Shell.Outcome);
    }

    [Fact]
    public void Refusing_the_revive_fails_the_match_once()
    {
        using var f = new RunnerFixture();
        var endings = new List<string>();
        RunnerShell.Match.Ended += endings.Add;
        // Match is reached through a static, so the handler is removed even when an assertion
        // throws; otherwise it could hear later tests' endings.
        try
        {
            f.Start();
            f.DieWith(30f);
            f.Seconds(1.2f);
            RunnerShell.Match.AnswerRevive(false);
            // Accepting after a refusal must be ignored: one ending is recorded and the runner
            // stays dead.
            RunnerShell.Match.AnswerRevive(true);
            f.Seconds(1f);
            Assert.Equal(new[] { "lose" }, endings);
            Assert.True(f.Player._isDead);
        }
        finally { RunnerShell.Match.Ended -= endings.Add; }
    }

    [Fact]
    public void Across_the_line_the_runner_wins_and_the_time_up_or_a_trap_cannot_kill_it()
    {
        using var f = new RunnerFixture();
        f.Start();
        // Finishing comes first on purpose. Both SetDied calls and the time-up must then do
        // nothing, which is why TimeUps and Deaths stay at 0.
        f.Player.Finish();
        f.Player.SetDied(true);
        f.Manager.Game_TimeUp();
        f.Player.SetDied(false);
        f.Seconds(1f);
        Assert.False(f.Player._isDead);
        Assert.True(f.Player.isWin);
        Assert.Equal("win", f.Shell.Outcome);
        Assert.Equal(0, f.Manager.TimeUps);
        Assert.Equal(0, f.Player.Deaths);
    }

    [Fact]
    public void A_dead_runner_cannot_cross_the_line()
    {
        using var f = new RunnerFixture();
        f.Start();
        // Five seconds is under the revive limit, so the death is final. The finish is then tried
        // through both the player and the manager.
        f.DieWith(5f);
        f.Player.Finish();
        f.Manager.Game_Finish();
        f.Seconds(1f);
        Assert.False(f.Player.isWin);
        Assert.Equal("lose", f.Shell.Outcome);
    }

    [Fact]
    public void At_the_time_up_bots_already_across_the_line_are_spared()
    {
        using var f = new RunnerFixture();
        f.Start();
        var spared = f.Manager.bots[0];
        // Handing the finish collider to the trigger handler takes this bot over the line without
        // running the course.
        spared.OnTriggerEnter(f.Manager.map!.transform.FindDeep("finish")!.GetComponent<Quorlix.Engine.BoxCollider>()!);
        // The clock needs about three frames to run out, and the next line runs about twelve.
        f.Manager.timeValue = 0.05f;
        f.Seconds(0.2f);
        Assert.True(spared.isWin && !spared._isDead);
        Assert.All(f.Manager.bots.Skip(1), b => Assert.True(b._isDead));
        spared.SetDied();
        Assert.False(spared._isDead);
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 45.7 shows 45 seconds; 61.5 carries into one minute and
    /// one second, and a negative time shows zero.
    /// </summary>
    [Theory]
    [InlineData(45.7f, "00:45")]
    [InlineData(9.2f, "00:09")]
    [InlineData(61.5f, "01:01")]
    [InlineData(-3f, "00:00")]
    public void The_clock_reads_minutes_and_whole_seconds(float seconds, string shown) =>
        Assert.Equal(shown, Craft_GameManager.Clock(seconds));
}
