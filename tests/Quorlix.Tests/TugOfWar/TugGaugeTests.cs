/*
 * Checks the tap gauge at two levels: the pure zone maths of G8_SafeZone, and a running match
 * where handle, zone and request flags work together. The handle inside the zone raises Pulled for
 * the team; outside it raises IsPulled for the enemy. Tests that need exact pull steps switch the
 * gauge off and set the flags through the fixture. Zone edges are drawn in gauge units from -460
 * to 460 and compared with the handle in percent.
 */
using Quorlix.Minigames.TugOfWar;

namespace Quorlix.Tests.TugOfWar;

/// <summary>The tap gauge and its safe zone: the maths, the first zone, taps and drain, and the flags they drive.</summary>
public class TugGaugeTests
{
    /// <summary>
    /// The range of -460 to 460 spans 920 units, so -75 gives (-75 + 460) / 920 × 100 = 41.8478.
    /// </summary>
    [Theory]
    [InlineData(-460f, 0f)]
    [InlineData(460f, 100f)]
    [InlineData(0f, 50f)]
    [InlineData(-75f, 41.847824f)]
    public void An_edge_maps_from_the_gauge_units_to_percent(float y, float percent) =>
        Assert.Equal(percent, G8_SafeZone.Normalized(y, 460f), 4);

    [Theory]
    [InlineData(30f, true)]
    [InlineData(20f, false)]   // on the bottom edge: outside
    [InlineData(60f, false)]   // on the top edge: outside
    [InlineData(10f, false)]
    public void Inside_is_strictly_between_the_edges(float handle, bool inside) =>
        Assert.Equal(inside, G8_SafeZone.Inside(handle, 20f, 60f));

    [Fact]
    public void A_zone_of_exactly_either_limit_is_drawn_again_in_the_other_part()
    {
        // Lower part first: top 0, bottom -250 (exactly the minimum) is refused; the retry uses the upper ranges.
        var draws = new Queue<float>(new[] { 0f, -250f, 399f, 0f });
        // The recorded ranges prove the order of draws: top before bottom, lower part, then upper.
        // The second pair is 399 high, just under the limit of 400, and is accepted. The queue
        // holds four numbers, so a third attempt would throw.
        var ranges = new List<(float, float)>();
        var zone = G8_SafeZone.Draw(true, -310f, 75f, 460f, 250f, 400f, (a, b) => { ranges.Add((a, b)); return draws.Dequeue(); });

        Assert.Equal((399f, 0f), zone);
        Assert.Equal(new[] { (-310f, 75f), (-460f, -75f), (75f, 460f), (-75f, 310f) }, ranges);
        // Both limits are exclusive: a height of exactly 400 fails while 399.9 passes.
        Assert.False(G8_SafeZone.Fits(400f, 250f, 400f));
        Assert.True(G8_SafeZone.Fits(399.9f, 250f, 400f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Drawn_zones_keep_their_bounds_and_height(int seed)
    {
        var rng = new Random(seed);
        for (int i = 0; i < 500; i++)
        {
            // Alternating the first part exercises both sets of ranges. The lower one alone could
            // give 75 + 460 = 535 units of height, so many draws must be refused before one fits.
            bool lower = i % 2 == 0;
            var (top, bot) = G8_SafeZone.Draw(lower, -310f, 75f, 460f, 250f, 350f, (a, b) => a + (b - a) * (float)rng.NextDouble());
            Assert.True(G8_SafeZone.Fits(top - bot, 250f, 350f));
            Assert.InRange(top, -310f, 460f);
            Assert.InRange(bot, -460f, 310f);
        }
    }

    [Fact]
    public void A_player_who_never_taps_is_outside_from_the_first_frame()
    {
        using var f = new TugFixture(1);
        Assert.False(G8_SafeZone.Inside(G8_InputController.StartValue, f.Gauge.normalizedBot, f.Gauge.normalizedTop));
        f.Start();
        f.host.RunFrame();

        Assert.False(f.Gauge.InSafeZone);
        Assert.True(f.Match.IsPulled);
        Assert.False(f.Match.Pulled);
        Assert.True(f.Game.effectRedLightBlur!.activeSelf);
    }

    [Fact]
    public void Taps_before_the_start_do_nothing_and_the_first_one_after_sets_the_enemys_normal_step()
    {
        using var f = new TugFixture(1);
        f.Tap();
        f.Tap();
        Assert.True(f.Gauge.notTap);
        Assert.Equal(G8_InputController.StartValue, f.Gauge.Value);

        f.Start();
        // Until the first tap the enemy pulls by 1.25 a step; that tap puts isPulledTmp in its
        // place.
        Assert.Equal(1.25f, f.Match.isPulledDistance);
        f.Tap();
        Assert.False(f.Gauge.notTap);
        Assert.Equal(f.Match.isPulledTmp, f.Match.isPulledDistance);
    }

    [Fact]
    public void A_tap_fills_by_the_rows_step_up_to_the_top_and_the_gauge_drains_by_itself()
    {
        using var f = new TugFixture(1);
        f.Start();
        f.Gauge.statusSlider!.value = 95f;
        f.Tap();
        // The tap would carry 95 past the top, so it stops at 100. Tap then runs two frames, and a
        // drain of 60 a second at 60 frames a second takes up to 2, which gives the lower bound.
        Assert.InRange(f.Gauge.Value, 100f - 2f * 60f / 60f - 0.01f, 100f);

        f.Gauge.statusSlider.value = 50f;
        f.host.RunSeconds(0.5f);
        // Half a second drains 30, from 50 to 20. The next second would take 60 more, so the value
        // must stop at 0.
        Assert.Equal(20f, f.Gauge.Value, 0);
        f.host.RunSeconds(1f);
        Assert.Equal(0f, f.Gauge.Value);
    }

    [Fact]
    public void The_handle_in_the_zone_pulls_for_the_team_and_shows_a_push_label_on_each_tap()
    {
        using var f = new TugFixture(1);
        f.Start();
        float mid = (f.Gauge.normalizedBot + f.Gauge.normalizedTop) * 0.5f;
        f.Gauge.statusSlider!.value = mid;
        f.host.RunFrame();
        Assert.True(f.Gauge.InSafeZone);
        Assert.True(f.Match.Pulled);
        Assert.False(f.Match.IsPulled);

        f.Tap();
        Assert.Single(f.Game.pushTxts, p => p.activeSelf);
        for (int i = 0; i < 3; i++)
        {
            // Each tap lifts the handle and the drain lowers it, so it is put back in the middle,
            // with a frame to refresh the flags, before the next tap. With the one before the loop
            // this makes four good taps.
            f.Gauge.statusSlider.value = mid;
            f.host.RunFrame();
            f.Tap();
        }
        // Three labels in the pool: a fourth good tap shows no further one.
        Assert.Equal(3, f.Game.pushTxts.Count(p => p.activeSelf));
        f.host.RunSeconds(1f);
        Assert.All(f.Game.pushTxts, p => Assert.False(p.activeSelf));
    }

    [Fact]
    public void The_zone_moves_on_every_few_seconds_alternating_parts()
    {
        using var f = new TugFixture(1);
        // Nobody taps here, so the enemy would keep pulling; with the match component off the
        // waits are not cut short by a result.
        f.Match.enabled = false;
        f.Start();
        var seen = new List<(float, float)>();
        for (int i = 0; i < 4; i++)
        {
            f.host.RunSeconds(f.Gauge.timeChangeZone + 0.5f);
            seen.Add((f.Gauge.normalizedBot, f.Gauge.normalizedTop));
        }
        Assert.Equal(4, seen.Distinct().Count());
        // Dividing by 9.2 turns units into percent, as 920 units make 100. The allowed heights run
        // from about 27.2 to 42.4 percent.
        Assert.All(seen, z => Assert.InRange(z.Item2 - z.Item1, 250f / 9.2f, 390f / 9.2f));
    }

    [Fact]
    public void Near_an_edge_the_side_about_to_win_goes_at_half_step_only_after_the_first_tap()
    {
        using var f = new TugFixture(3);
        f.StartWithoutGauge();
        // The gauge is disabled and no tap will clear this flag, so it is cleared by hand to allow
        // the halving.
        f.Gauge.notTap = false;
        // Dragged into the player's last stretch: the enemy's step is halved there, and restored on the way out.
        f.Match.isPulledDistance = 2f;
        f.Pull(player: false, steps: 3);
        Assert.Equal(1f, f.Match.isPulledDistance, 3);
        // The team's step is set to a full 2 as well, with the opposite sign, so two steps are
        // enough to leave the stretch.
        f.Match.pulledDistance = -2f;
        f.Pull(player: true, steps: 2);
        Assert.Equal(2f, f.Match.isPulledDistance, 3);
    }

    [Fact]
    public void An_edge_entered_before_the_first_tap_is_not_halved_nor_doubled_on_leaving()
    {
        using var f = new TugFixture(3);
        f.StartWithoutGauge();
        f.Match.isPulledDistance = 2f;
        f.Pull(player: false, steps: 3);
        Assert.Equal(2f, f.Match.isPulledDistance, 3);
        // The flag changes while the rope is inside the stretch. Leaving must undo only a halving
        // that took place; otherwise the step would go from 2 to 4.
        f.Gauge.notTap = false;
        f.Match.pulledDistance = -2f;
        f.Pull(player: true, steps: 2);
        Assert.Equal(2f, f.Match.isPulledDistance, 3);
    }
}
