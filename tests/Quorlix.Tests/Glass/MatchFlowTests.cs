/*
 * Plays glass-bridge matches through GlassFixture and checks how they end. Each test builds its
 * own fixture, calls Start, then steers the player with jump calls or by placing its body, and
 * runs f.host to let time pass. Results are read from f.endings, from the revive offers on
 * GlassShell.Match and from the player's own state. Running on for some seconds after the deciding
 * moment gives a second, unwanted ending time to appear. Season 1 tests choose panes by number,
 * season 2 tests use the free jump.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Glass;

namespace Quorlix.Tests.Glass;

/// <summary>The match's outcomes: exactly one per match in the races between goal, fall and time-out, and the revive.</summary>
public class MatchFlowTests
{
    /// <summary>
    /// Takes the safe pane of rows 0 to rowsCrossed - 1, in order, since each jump starts where the
    /// last one ended. With bridge.rows.Count, the next jump is the one to the goal.
    /// </summary>
    static void CrossTo(GlassFixture f, int rowsCrossed)
    {
        for (int i = 0; i < rowsCrossed; i++) f.JumpTo(f.SafeOf(i));
    }

    [Fact]
    public void A_goal_wins_once_however_often_it_is_raised_and_the_level_counts_once()
    {
        using var f = new GlassFixture(season: 1);
        f.Start();
        int level = UserData.Instance.currentLevel;
        CrossTo(f, f.m.bridge.rows.Count);
        f.JumpTo(1);
        // The goal is raised twice more after the real landing, once through the handle and once
        // on the player, so a win that was not guarded would be listed or counted again.
        GlassGameHandle.RaiseGoal();
        f.m.player.SetPlayerWon();
        f.host.RunSeconds(5f);
        Assert.Equal(new[] { "win" }, f.endings);
        Assert.Equal(level + 1, UserData.Instance.currentLevel);
        Assert.Equal(0, GlassShell.Match.RevivesOffered);
    }

    [Fact]
    public void The_time_running_out_in_mid_jump_to_the_goal_loses_and_the_late_landing_cannot_win()
    {
        using var f = new GlassFixture(season: 1);
        f.Start();
        CrossTo(f, f.m.bridge.rows.Count);
        // Leaves less time than the jump takes, so the clock ends in the air. The 6 s run then
        // covers the late landing, which must not set isGoal.
        f.m.ui.globalCountDown = 0.2f;
        f.m.player.OnClickSelectGlass(1);
        f.host.RunSeconds(6f);
        Assert.Equal(new[] { "lose" }, f.endings);
        Assert.False(f.m.player.isGoal);
    }

    [Fact]
    public void The_goal_reached_as_the_clock_hits_zero_wins_without_a_time_out()
    {
        using var f = new GlassFixture(season: 1);
        f.Start();
        CrossTo(f, f.m.bridge.rows.Count);
        f.m.player.OnClickSelectGlass(1);
        // Stops once the hub has the goal, so the clock is zeroed only after it; the other order
        // would be the lost race tested above.
        Assert.True(f.host.RunUntil(() => f.m.hub.isGoal, 3f));
        f.m.ui.globalCountDown = 0f;
        f.host.RunSeconds(6f);
        Assert.Equal(new[] { "win" }, f.endings);
        Assert.False(f.m.hub.isGameOver);
    }

    [Fact]
    public void A_fall_offers_the_revive_once_and_refusing_it_fails_once()
    {
        using var f = new GlassFixture(season: 1);
        f.Start();
        // Panes are numbered 1 and 2, so 3 minus the safe one is the breaking one: safe 1 gives 2,
        // safe 2 gives 1.
        f.JumpTo(3 - f.SafeOf(0));
        Assert.False(f.m.player.canFX);
        Assert.True(f.host.RunUntil(() => GlassShell.Match.ReviveOffer != null, 5f));
        GlassShell.Match.AnswerRevive(false);
        // Contradicts the first answer: if it still counted, the player would be revived and canFX
        // would be true at the end.
        GlassShell.Match.AnswerRevive(true);
        f.host.RunSeconds(3f);
        Assert.Equal(new[] { "lose" }, f.endings);
        Assert.Equal(1, GlassShell.Match.RevivesOffered);
        Assert.False(f.m.player.canFX);
    }

    [Fact]
    public void The_clock_running_out_while_falling_fails_without_a_revive_offer()
    {
        using var f = new GlassFixture(season: 1);
        f.Start();
        f.m.ui.globalCountDown = 0.8f;
        f.JumpTo(3 - f.SafeOf(0));
        f.host.RunSeconds(5f);
        Assert.Equal(new[] { "lose" }, f.endings);
        Assert.Equal(0, GlassShell.Match.RevivesOffered);
    }

    [Fact]
    public void A_revive_puts_the_player_back_at_the_start_at_rest_with_the_full_time_and_the_broken_pane_gone()
    {
        using var f = new GlassFixture(season: 1);
        f.Start();
        var first = f.m.bridge.rows[0];
        int breaking = 3 - first.SafePane;
        // Set well below 30 so that the check further down can tell a refilled clock from one that
        // kept running.
        f.m.ui.globalCountDown = 12f;
        f.JumpTo(breaking);
        Assert.True(f.host.RunUntil(() => GlassShell.Match.ReviveOffer != null, 5f));
        GlassShell.Match.AnswerRevive(true);
        GlassShell.Match.AnswerRevive(true);
        f.host.RunFrames(3);
        var p = f.m.player;
        Assert.True(p.canFX);
        Assert.True(p.body.grounded);
        Assert.Equal(Vector3.Zero, p.body.velocity);
        Assert.Equal(p.startPost, p.transform.position);
        Assert.Same(first.gameObject, p.nextGlass);
        // Precision 0 rounds to whole seconds, so the few frames since the revive do not matter:
        // 29.95 counts as 30.
        Assert.Equal(30f, f.m.ui.globalCountDown, 0);
        Assert.False(first.Pane(breaking)!.activeSelf);
        Assert.Empty(f.endings);
        // Standing still on the start platform for a while, the player does not fall again.
        f.host.RunSeconds(2f);
        Assert.True(p.canFX);
        // The next fall offers a revive again.
        f.JumpTo(breaking);
        Assert.True(f.host.RunUntil(() => GlassShell.Match.ReviveOffer != null, 5f));
        Assert.Equal(2, GlassShell.Match.RevivesOffered);
    }

    [Fact]
    public void A_double_press_or_a_press_in_mid_air_makes_one_jump()
    {
        using var f = new GlassFixture(season: 1);
        f.Start();
        var p = f.m.player;
        int safe = f.SafeOf(0);
        p.OnClickSelectGlass(safe);
        // Kept as the witness: the press before any frame has run and the one ten frames later
        // both name the other pane, and either would move the target if accepted.
        var target = p.arc.Target;
        p.OnClickSelectGlass(3 - safe);
        f.host.RunFrames(10);
        Assert.True(p.arc.jumping);
        p.OnClickSelectGlass(3 - safe);
        Assert.Equal(target, p.arc.Target);
        Assert.True(f.host.RunUntil(() => !p.arc.jumping && p.body.grounded, 3f));
        f.host.RunFrames(2);
        Assert.True(p.canFX);
        Assert.Same(f.m.bridge.rows[0].nextGround, p.nextGlass);
    }

    [Fact]
    public void The_free_run_jump_needs_the_ground_and_a_second_press_adds_nothing()
    {
        using var f = new GlassFixture(season: 2);
        f.Start();
        var p = f.m.player;
        Assert.True(p.Jump());
        var v = p.body.velocity;
        Assert.False(p.Jump());
        Assert.Equal(v, p.body.velocity);
        f.host.RunFrames(10);
        Assert.False(p.body.grounded);
        Assert.False(p.Jump());
        Assert.True(f.host.RunUntil(() => p.body.grounded, 3f));
        f.host.RunFrames(1);
        Assert.True(p.Jump());
    }

    [Fact]
    public void Controls_are_dead_while_hidden_after_a_fall()
    {
        using var f = new GlassFixture(season: 2);
        f.Start();
        var p = f.m.player;
        p.body.PlaceAt(new Vector3(6f, 0f, 0f));
        Assert.True(f.host.RunUntil(() => !p.canFX, 3f));
        f.host.RunFrames(2);
        var control = f.m.canvasControl.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, control.alpha);
        Assert.False(control.interactable);
        Assert.False(control.blocksRaycasts);
        Assert.False(p.Controllable);
        Assert.False(p.Jump());
        f.m.ui.PlayerUseHint();
        Assert.False(f.m.ui.hintPending);
    }

    [Fact]
    public void The_pane_buttons_do_nothing_after_a_fall_and_hide()
    {
        using var f = new GlassFixture(season: 1);
        f.Start();
        f.JumpTo(3 - f.SafeOf(0));
        f.host.RunFrames(2);
        // Calls the handler directly, past the hidden buttons, so the player itself has to refuse
        // the press.
        f.m.player.OnClickSelectGlass(1);
        Assert.False(f.m.player.arc.jumping);
        var g = f.m.canvasSelect.GetComponent<CanvasGroup>()!;
        Assert.False(g.interactable);
        Assert.Equal(0f, g.alpha);
    }
}
