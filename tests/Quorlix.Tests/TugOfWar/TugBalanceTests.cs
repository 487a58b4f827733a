/*
 * Pins the numbers each row of the level table gives the match and the gauge, then checks that the
 * rope moves by them. The rope starts at Z 17.5; the player's steps are negative and the enemy's
 * positive. StartWithoutGauge leaves the test to choose who pulls, while Start lets the gauge
 * decide.
 */
using Quorlix.Minigames.TugOfWar;

namespace Quorlix.Tests.TugOfWar;

/// <summary>The level table's rows and the rope's steps that follow from them.</summary>
public class TugBalanceTests
{
    [Theory]
    [InlineData(0, 10, 3, -0.75f, 0.5f, 0.5f, 400f, 3.25f, 18f, 60f)]
    [InlineData(1, 7, 3, -0.75f, 0.75f, 1.0f, 390f, 3.15f, 18f, 60f)]
    [InlineData(2, 6, 3, -0.5f, 0.75f, 0.75f, 380f, 3f, 17f, 55f)]
    [InlineData(3, 5, 4, -0.5f, 1.0f, 1.0f, 370f, 3f, 16f, 50f)]
    [InlineData(4, 5, 4, -0.25f, 1.0f, 0.75f, 360f, 3f, 15f, 45f)]
    [InlineData(7, 5, 4, -0.25f, 1.0f, 0.5f, 350f, 3f, 14f, 40f)]
    public void Each_row_tunes_the_team_the_steps_and_the_gauge(int row, int members, int maxFaller, float pull, float pullDuration,
        float enemyDuration, float maxZone, float zoneSeconds, float increase, float decrease)
    {
        using var f = new TugFixture(row);
        f.Start();

        Assert.Equal(members, f.m.team.Count(t => t.gameObject.activeSelf));
        Assert.Equal(8, f.m.enemies.Count(t => t.gameObject.activeSelf));
        Assert.Equal((maxFaller, pull, pullDuration, enemyDuration), (f.Match.MaxFaller, f.Match.pulledDistance, f.Match.pullDuration, f.Match.isPulledDuration));
        Assert.Equal(1.25f, f.Match.isPulledDistance);
        // Both changes per fall come from the player's step, not from the enemy's 1.25: in row 0,
        // -0.75 gives -0.075 for each.
        Assert.Equal((pull / 10f, pull / 10f), (f.Match.pullPowerOne, f.Match.isPulledPowerOne));
        Assert.Equal((250f, maxZone, zoneSeconds, increase, decrease),
            (f.Gauge.minZoneDistance, f.Gauge.maxZoneDistance, f.Gauge.timeChangeZone, f.Gauge.increaseSpeed, f.Gauge.decreaseSpeed));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_side_the_gauge_favours_steps_again_and_again_at_its_own_pace(int row)
    {
        using var f = new TugFixture(row);
        f.StartWithoutGauge();
        // Replaces the step of 1.25 that applies at the start, so the enemy's pace is measured
        // with the other value.
        f.Match.isPulledDistance = f.Match.isPulledTmp;

        f.Pull(player: true, steps: 4);
        // In row 1 four steps of -0.75 take the rope from 17.5 to 14.5; in row 4 four of -0.25
        // take it to 16.5.
        Assert.Equal(17.5f + 4f * f.Match.pulledDistance, f.Match.Z, 2);

        float before = f.Match.Z;
        f.Pull(player: false, steps: 3);
        Assert.Equal(before + 3f * f.Match.isPulledDistance, f.Match.Z, 2);
    }

    [Fact]
    public void A_player_who_never_taps_is_dragged_at_the_no_tap_step_and_loses()
    {
        // Row 3 needs four falls, and the fourth member stands past the lose line: the rope itself decides, after six steps of 1.25.
        using var f = new TugFixture(3);
        f.Start();

        Assert.False(f.Gauge.InSafeZone);
        Assert.True(f.Match.IsPulled);
        Assert.Equal(new[] { "lose" }, f.RunToEnd());
        // From 17.5, six steps add 7.5.
        Assert.Equal(25f, f.Match.Z, 2);
        Assert.Equal(3, f.Match.MyTeamFall);
    }

    [Fact]
    public void The_first_fall_of_a_team_keeps_the_steps_and_each_later_one_changes_them_by_a_tenth()
    {
        using var f = new TugFixture(3);
        f.StartWithoutGauge();
        float pull = f.Match.pulledDistance, enemy = f.Match.isPulledDistance;

        f.Match.CountFall(myTeam: true);
        f.Match.CountFall(myTeam: false);
        Assert.Equal((pull, enemy), (f.Match.pulledDistance, f.Match.isPulledDistance));

        f.Match.CountFall(myTeam: true);
        f.Match.CountFall(myTeam: false);
        // In row 3 the player's step shrinks from -0.5 to -0.45. The enemy's grows by 0.05,
        // because subtracting a tenth of a negative step adds to it.
        Assert.Equal(pull * 0.9f, f.Match.pulledDistance, 4);
        Assert.Equal(enemy - pull / 10f, f.Match.isPulledDistance, 4);
    }
}
