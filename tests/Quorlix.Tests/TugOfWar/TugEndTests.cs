/*
 * Drives the match to each of its ends: the rope at a line, enough falls in a team, or the clock
 * running out. Most tests start without the gauge and set Pulled, the fall counts or the steps by
 * hand, so that one cause at a time decides. RunToEnd returns the results reported, and comparing
 * it with a one-element array also rules out a second result. Z falls from 17.5 towards the
 * player's winning line at 10.
 */
using Quorlix.Minigames.TugOfWar;

namespace Quorlix.Tests.TugOfWar;

/// <summary>The three ends of the match, the clock's tie rule, and their races: always exactly one result.</summary>
public class TugEndTests
{
    [Fact]
    public void The_rope_dragged_to_the_line_wins_before_the_fourth_fall()
    {
        // Row 3 asks for four falls, so with three counted only the rope can have decided.
        using var f = new TugFixture(3);
        f.StartWithoutGauge();
        f.Match.Pulled = true;

        Assert.Equal(new[] { "win" }, f.RunToEnd());
        Assert.Equal(10f, f.Match.Z, 2);
        Assert.Equal(3, f.Match.EnemyTeamFall);
    }

    [Fact]
    public void Enough_enemy_falls_win_before_the_rope_reaches_the_line()
    {
        using var f = new TugFixture(1);
        f.StartWithoutGauge();
        f.Match.Pulled = true;

        Assert.Equal(new[] { "win" }, f.RunToEnd());
        Assert.Equal(3, f.Match.EnemyTeamFall);
        // Still short of the line at 10, so the third fall ended the match and not the rope.
        Assert.InRange(f.Match.Z, 10.5f, 12.5f);
        // The ones that fell lie dead on the pit's bottom.
        Assert.Equal(3, f.m.enemies.Count(e => e.isDie));
    }

    [Fact]
    public void Enough_falls_of_the_players_team_lose_even_with_the_rope_on_its_side()
    {
        using var f = new TugFixture(1);
        f.StartWithoutGauge();
        // Sets the count directly, so nobody falls and the rope stays at its start of 17.5.
        f.Match.MyTeamFall = f.Match.MaxFaller;

        Assert.Equal(new[] { "lose" }, f.RunToEnd());
        Assert.Equal(17.5f, f.Match.Z, 2);
    }

    [Theory]
    [InlineData(0f, "win")]      // a tie at the start line goes to the player
    [InlineData(-0.25f, "win")]
    [InlineData(0.125f, "lose")]
    public void When_time_runs_out_the_side_of_the_start_line_decides(float offset, string result)
    {
        using var f = new TugFixture(4);
        f.StartWithoutGauge();
        if (offset != 0f)
        {
            // Only the side that pulls uses its step. For 0.125 the enemy pulls once, to 17.625,
            // and the player loses; for -0.25 the player pulls once, to 17.25, and wins. The 0.5
            // merely fills the step that is not used.
            f.Match.isPulledDistance = offset > 0 ? offset : 0.5f;
            f.Match.pulledDistance = offset;
            f.Pull(player: offset < 0, steps: 1);
        }
        Assert.Equal(17.5f + offset, f.Match.Z, 3);

        f.host.RunSeconds(28f);
        Assert.False(f.Decided);
        Assert.True(f.host.RunUntil(() => f.Decided, 5f));
        // The result comes one tick after zero, while the text stays at 00:00 instead of showing a
        // negative time.
        Assert.Equal(-1, f.Game.timeCountdown);
        Assert.Equal("00:00", f.Game.timerTxt!.text);
        Assert.Equal(new[] { result }, f.RunToEnd());
    }

    [Fact]
    public void The_clock_turns_red_and_warns_once_at_ten_seconds()
    {
        using var f = new TugFixture(4);
        f.StartWithoutGauge();
        f.host.RunUntil(() => f.Game.timeCountdown == 11, 30f);
        Assert.Equal("00:11", f.Game.timerTxt!.text);
        Assert.False(f.Game.warned);
        // Slightly over one second, so that the tick from 11 to 10 has surely happened; the 3.1
        // below leaves the same kind of margin.
        f.host.RunSeconds(1.05f);
        Assert.True(f.Game.warned);
        Assert.Equal(G8_GameManager.TimerRed, f.Game.timerTxt.color);
        Assert.Equal("00:10", f.Game.timerTxt.text);
        f.host.RunSeconds(3.1f);
        Assert.Equal("00:07", f.Game.timerTxt.text);
    }

    [Fact]
    public void Both_teams_reaching_their_falls_in_one_frame_give_one_result()
    {
        using var f = new TugFixture(1);
        f.StartWithoutGauge();
        // Both counts are set between two frames, so the match sees them together, and the win
        // takes precedence.
        f.Match.MyTeamFall = f.Match.MaxFaller;
        f.Match.EnemyTeamFall = f.Match.MaxFaller;

        Assert.Equal(new[] { "win" }, f.RunToEnd());
        Assert.True(f.Game.isWin);
        Assert.False(f.Game.isLose);
    }

    [Fact]
    public void A_loss_decided_just_before_time_up_stays_a_loss()
    {
        using var f = new TugFixture(4);
        f.StartWithoutGauge();
        Assert.True(f.host.RunUntil(() => f.Game.timeCountdown == 0, 40f));
        // Half a second after zero is still before the tick to -1 at which the clock would decide.
        f.host.RunSeconds(0.5f);
        // The rope is on the player's side of the line, so the clock's tie rule alone would call it a win.
        f.Match.MyTeamFall = f.Match.MaxFaller;

        Assert.Equal(new[] { "lose" }, f.RunToEnd());
        Assert.False(f.Game.isWin);
    }

    [Fact]
    public void Falls_after_the_result_are_not_counted_and_change_nothing()
    {
        using var f = new TugFixture(1);
        f.StartWithoutGauge();
        f.Match.Pulled = true;
        Assert.True(f.host.RunUntil(() => f.Decided, 30f));
        var steps = (f.Match.pulledDistance, f.Match.isPulledDistance);

        // Includes the three enemies that have already fallen, so neither a repeated nor a late
        // fall may alter the counts or the steps.
        foreach (var member in f.m.team) member.Falling();
        foreach (var member in f.m.enemies) member.Falling();

        Assert.Equal((0, 3), (f.Match.MyTeamFall, f.Match.EnemyTeamFall));
        Assert.Equal(steps, (f.Match.pulledDistance, f.Match.isPulledDistance));
        Assert.Equal(new[] { "win" }, f.RunToEnd());
        // Nothing pulls once the result is in: the winners are not dragged after it.
        Assert.Equal(0, f.m.team.Count(t => t.isDie));
    }

    [Fact]
    public void A_member_off_the_ground_is_counted_once_however_long_it_falls()
    {
        // Row 3 needs four falls, so a single one cannot end the match while the test watches it.
        using var f = new TugFixture(3);
        f.StartWithoutGauge();
        f.Match.Pulled = true;
        Assert.True(f.host.RunUntil(() => f.Match.EnemyTeamFall == 1, 20f));
        // Stops the pulling so that no second enemy goes over; the three seconds let the first one
        // fall all the way.
        f.Match.Pulled = false;
        f.host.RunSeconds(3f);

        Assert.Equal(1, f.Match.EnemyTeamFall);
        Assert.Equal(1, f.m.enemies.Count(e => e.isFell));
        Assert.True(f.m.enemies[0].isDie);
    }
}
