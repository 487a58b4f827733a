/*
 * Checks the floor game's arithmetic and timing without building a scene or a host.
 * FloorDifficulty.For turns a layout and a tier into starting values, which Tighten then shortens
 * and Manipulate lengthens again. The clock text and the TimedLoop are tested by themselves, the
 * loop with a simulated clock of 1/60 second per frame.
 */
using Quorlix.Minigames.Floor;
using Quorlix.Minigames.Kit;

namespace Quorlix.Tests.Floor;

public class FloorRulesTests
{
    /// <summary>
    /// With a step of 15 %, tier 3 takes one step off the intervals (1 - 0.15 = 0.85) and tier 4
    /// takes two (0.7), where it stops: tier 9 gives the same. The fall time loses half as much per
    /// step, 0.075, so it goes from 1 to 0.925 and 0.85.
    /// </summary>
    [Theory]
    // tier, fall-time factor, interval factor (step 15 %)
    [InlineData(0, 1.25f, 1f)]
    [InlineData(1, 1.25f, 1f)]
    [InlineData(2, 1f, 1f)]
    [InlineData(3, 0.925f, 0.85f)]
    [InlineData(4, 0.85f, 0.7f)]
    [InlineData(9, 0.85f, 0.7f)]
    public void The_tier_sets_the_pace(int level, float fall, float gap)
    {
        var l = new FloorLayout { seasonIncrease = 15 };
        var d = FloorDifficulty.For(l, level, l.seasonIncrease);
        Assert.Equal(l.timeMove * fall, d.timeMove, 4);
        Assert.Equal(l.interval * gap, d.interval, 4);
        Assert.Equal(l.maxInterval * gap, d.max_interval, 4);
        Assert.Equal(l.intervalSpawnPl * gap, d.interval_SpawnPl, 4);
        // The temp_ fields must hold the starting values, because Manipulate uses them as the
        // limit when it eases the pace.
        Assert.Equal((d.interval, d.interval_SpawnPl, d.timeMove), (d.temp_interval, d.temp_intervalSpawnToPl, d.temp_timeMove));
    }

    [Fact]
    public void The_ramp_tightens_in_its_chain_and_a_revive_eases_no_further_than_the_start()
    {
        var d = new FloorDifficulty { timeMove = 2f, max_timeMove = 1f, interval = 1f, max_interval = 1f, interval_SpawnPl = 4f, maxInterval_SpawnPl = 1f };
        d.Tighten();
        // The interval is at its floor already, so the aimed period after it does not shrink either.
        Assert.Equal((1.8f, 1f, 4f), (d.timeMove, d.interval, d.interval_SpawnPl));
        for (int i = 0; i < 20; i++) d.Tighten();
        // Despite its name, max_timeMove is the lower end. The range lets the last step pass the
        // limit of 1 by up to a tenth.
        Assert.InRange(d.timeMove, 0.9f, 1f);

        var e = new FloorDifficulty { interval = 1f, interval_SpawnPl = 2f, timeMove = 1f, temp_interval = 1.2f, temp_intervalSpawnToPl = 4f, temp_timeMove = 1f };
        // Minus 50 lengthens each value by half, capped at its temp_ value: 1 becomes 1.5 and is
        // cut to 1.2, 2 becomes 3 and stays below 4, and the fall time is already at its cap of 1.
        e.Manipulate(-50f);
        Assert.Equal((1.2f, 3f, 1f), (e.interval, e.interval_SpawnPl, e.timeMove));
    }

    [Theory]
    [InlineData(45, "00:45")]
    [InlineData(75, "01:15")]
    [InlineData(9, "00:09")]
    [InlineData(0, "00:00")]
    [InlineData(-4, "00:00")]
    [InlineData(600, "10:00")]
    [InlineData(1_000_000, "99:59")]
    public void The_clock_shows_minutes_and_seconds_and_never_overflows_its_box(int seconds, string shown) =>
        Assert.Equal(shown, Sut_Dat_Timer.Format(seconds));

    [Fact]
    public void A_timed_loop_resumes_where_it_stopped_and_its_waits_do_not_drift()
    {
        var at = new List<float>();
        float now = 0f;
        // The callback returns the wait before the next step. Step 0 comes at 0.2 and returns 0.5,
        // step 1 comes at 0.7 and returns 1.3, so step 2 is due at 2.0.
        var loop = new TimedLoop(n => { at.Add(now); return n % 2 == 0 ? 0.5f : 1.3f; }, firstWait: 0.2f);
        loop.Start();
        for (int frame = 1; frame <= 600; frame++)
        {
            now = frame / 60f;
            // Stop and Start come before Tick, so frames 120 to 239 do not count: exactly two
            // seconds are lost.
            if (frame == 120) loop.Stop();
            if (frame == 240) loop.Start();
            loop.Tick(1f / 60f);
        }
        // Each step comes on the first frame at or after its time; two seconds stopped push the rest back by two.
        var expected = new List<float> { 0.2f, 0.7f };
        while (expected.Count < at.Count) expected.Add(expected[^1] + (expected.Count % 2 == 0 ? 1.3f : 0.5f));
        for (int i = 0; i < at.Count; i++)
        {
            // The step due at 2.0 falls on the stopped frame and so comes at 4.0. The small margin
            // keeps float rounding from putting it in the group that is not shifted.
            float due = expected[i] >= 2f - 1e-3f ? expected[i] + 2f : expected[i];
            Assert.InRange(at[i] - due, -1e-3f, 1f / 60f + 1e-3f);
        }
    }
}
