/*
 * Lets the free-run bots play by themselves for many simulated seconds and then checks what became
 * of them. The player is left at the start, so whatever happens to the match or the glass comes
 * from the bots. The jump arc they depend on is also tested alone, by advancing it by hand.
 */
using Quorlix.Minigames.Glass;

namespace Quorlix.Tests.Glass;

/// <summary>The bots of the free-run mode: as many as the level says, crossing, falling and coming back, never ending the match.</summary>
public class BotTests
{
    [Fact]
    public void Bots_cross_fall_and_come_back_without_ending_the_match()
    {
        using var f = new GlassFixture(season: 2, seed: 3);
        f.Start();
        Assert.Equal(6, f.m.botCount.Shown);
        var fallen = new HashSet<ManageBotGlass>();
        var cameBack = new HashSet<ManageBotGlass>();
        // Falls and returns are over long before the run ends, so they are collected after every
        // frame. A bot counts as back only if an earlier frame saw it dead.
        f.host.AfterFrame += () =>
        {
            foreach (var b in f.m.bots)
            {
                if (b.isDeath) fallen.Add(b);
                else if (fallen.Contains(b) && b.canFX) cameBack.Add(b);
            }
        };
        f.host.RunSeconds(45f);
        Assert.Empty(f.endings);
        Assert.NotEmpty(fallen);
        Assert.NotEmpty(cameBack);
        Assert.True(f.m.player.canFX);
        // At least one bot must end the run no more than one unit short of the first row, or
        // beyond it.
        Assert.Contains(f.m.bots, b => b.transform.position.Z > f.m.bridge.rows[0].transform.position.Z - 1f);
    }

    [Fact]
    public void An_arc_refuses_a_second_jump_while_it_runs()
    {
        var arc = new JumpArc { duration = 0.7f };
        Assert.True(arc.Begin(System.Numerics.Vector3.Zero, new System.Numerics.Vector3(0f, 0f, 4.8f)));
        arc.Advance(0.3f);
        // Only 0.3 of the 0.7 seconds have passed, so Begin returns false and must leave the
        // target as it was, at 4.8 and not 9.6.
        Assert.False(arc.Begin(System.Numerics.Vector3.Zero, new System.Numerics.Vector3(1.5f, 0f, 9.6f)));
        Assert.Equal(4.8f, arc.Target.Z);
        // 0.3 + 0.5 = 0.8 seconds is past the duration. The arc must report its end and stop
        // exactly on the target, without overshooting.
        var (at, done) = arc.Advance(0.5f);
        Assert.True(done);
        Assert.Equal(arc.Target, at);
        Assert.True(arc.Begin(at, at));
    }

    [Fact]
    public void A_row_a_bot_stood_on_is_known_and_bots_take_its_safe_pane()
    {
        using var f = new GlassFixture(season: 4, seed: 5);
        f.Start();
        f.host.RunSeconds(40f);
        // A row loses isPerfect once it has been stood on, so this picks the rows whose safe pane
        // has been found out.
        var touched = f.m.bridge.rows.Where(r => !r.isPerfect).ToList();
        Assert.NotEmpty(touched);
        // Every bot standing on a touched row stands on its safe pane.
        foreach (var bot in f.m.bots.Where(b => b.body.grounded && b.canFX))
        {
            // A negative index means the bot is near no row, for example on solid ground before or
            // after the glass.
            int i = f.m.bridge.RowIndexNear(bot.transform.position.Z);
            if (i < 0) continue;
            int pane = f.m.bridge.rows[i].PaneAt(bot.transform.position);
            // PaneAt gives 0 when the position is on neither pane, and such a bot says nothing
            // about the choice of pane.
            if (pane != 0) Assert.Equal(f.m.bridge.rows[i].SafePane, pane);
        }
    }
}
