/*
 * Looks at the bridge as GlassScene.Build lays it out, then at the light and the breaking of its
 * panes during play. Panes are numbered 1 and 2, so 3 minus the safe pane is always the breaking
 * one. Seasons choose the kind of match: season 1 gives the left-right game with its reveal,
 * seasons 2 and 4 the free run.
 */
using System.Numerics;
using Quorlix.Minigames.Glass;

namespace Quorlix.Tests.Glass;

/// <summary>The bridge itself: one breaking pane per row, the goal's place, the reveal and the hint's blink.</summary>
public class BridgeTests
{
    [Fact]
    public void Every_row_has_exactly_one_breaking_pane_and_the_first_breaks_in_about_five_of_nine()
    {
        int first = 0, rows = 0;
        for (int seed = 1; seed <= 60; seed++)
        {
            // Disposed at the end of each round, so static state is reset before the next seed
            // builds its bridge. Season 4 has 7 rows, so 60 seeds give 420 of them.
            using var f = new GlassFixture(season: 4, seed: seed);
            foreach (var row in f.m.bridge.rows)
            {
                // Two booleans that differ mean that exactly one of the panes breaks.
                Assert.NotEqual(row.IsBreakable(1), row.IsBreakable(2));
                if (row.isGlass1) first++;
                rows++;
            }
        }
        double share = first / (double)rows;
        // Five in nine is about 0.556; the range leaves roughly a tenth on either side for chance.
        Assert.InRange(share, 0.45, 0.66);
    }

    [Fact]
    public void The_goal_lies_half_a_step_beyond_the_last_row_and_its_zone_encloses_the_landing_point()
    {
        using var f = new GlassFixture(season: 2);
        var b = f.m.bridge;
        var last = b.rows[^1].transform.position;
        Assert.Equal(last.Z + b.distancePerG * 0.5f, b.goal!.transform.position.Z, 3);
        var landing = b.goal.landing!.position;
        Assert.True(b.goal.InZone(landing + new Vector3(0f, 0.5f, 0f)));
        Assert.True(b.goal.InZone(landing + new Vector3(2f, 0.5f, -1f)));
        Assert.True(b.goal.OnFloor(landing));
        // At the goal's depth there must be no glass left underfoot, otherwise the two surfaces
        // would overlap.
        Assert.Equal(GlassSurfaceKind.None, b.SurfaceAt(new Vector3(0f, 0f, last.Z + b.distancePerG * 0.5f)).kind);
    }

    [Fact]
    public void The_left_right_reveal_lights_the_safe_path_blinks_and_then_starts_the_clock()
    {
        using var f = new GlassFixture(season: 1);
        // The touch is sent directly because the fixture's Start would run on until the clock is
        // going, and the reveal would be over by then.
        f.m.ui.On1stTouch();
        var rows = f.m.bridge.rows;
        Assert.True(f.host.RunUntil(() => rows.All(r => r.IsLit(r.SafePane)), 10f), "the path was never all lit");
        Assert.All(rows, r => Assert.False(r.IsLit(3 - r.SafePane)));
        Assert.False(f.m.ui.canGlobalCD);
        // Input during the reveal must be ignored: no jump may begin before the clock is allowed
        // to run.
        f.m.player.OnClickSelectGlass(1);
        Assert.False(f.m.player.arc.jumping);
        Assert.True(f.host.RunUntil(() => f.m.ui.canGlobalCD, 10f));
        Assert.All(rows, r => Assert.False(r.IsLit(1) || r.IsLit(2)));
    }

    [Fact]
    public void A_blink_ends_unlit_after_two_seconds_even_on_a_pane_lit_for_good()
    {
        using var f = new GlassFixture(season: 1);
        var row = f.m.bridge.rows[0];
        // Hint1 lights the pane with no end of its own and Hint starts the blink over it. After
        // 2.2 seconds in all, the end of the blink must have won.
        row.Hint1();
        row.Hint();
        f.host.RunSeconds(1f);
        f.host.RunSeconds(1.2f);
        Assert.False(row.IsLit(row.SafePane));
    }

    [Fact]
    public void After_a_win_every_pane_of_the_bridge_shatters()
    {
        using var f = new GlassFixture(season: 1);
        f.Start();
        for (int i = 0; i < f.m.bridge.rows.Count; i++) f.JumpTo(f.SafeOf(i));
        // No row is left ahead, so this last jump goes from the final pane to the goal and wins
        // the match.
        f.JumpTo(1);
        f.host.RunSeconds(4f);
        Assert.All(f.m.bridge.rows, r => Assert.False(r.glass1!.activeSelf || r.glass2!.activeSelf));
    }
}
