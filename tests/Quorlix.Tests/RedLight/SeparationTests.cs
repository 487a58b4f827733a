/*
 * Checks that runners standing too close are pushed apart, using matches that are never started,
 * so that the pushing is all that moves them. Bots are placed by hand, some frames run, and Gap
 * measures the result.
 */
using System.Numerics;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Tests.RedLight;

public class SeparationTests
{
    /// <summary>
    /// Height is left out, so only the distance on the ground counts.
    /// </summary>
    static float Gap(Character a, Character b)
    {
        var d = a._transform.position - b._transform.position;
        return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }

    /// <summary>
    /// Forty runners on 6 by 4 units cannot all keep one unit apart, and the fixed seed gives the
    /// same crowd on every run.
    /// </summary>
    static Vector3[] Huddle(int seed, int n)
    {
        var rng = new Random(seed);
        return Enumerable.Range(0, n).Select(_ => new Vector3(rng.NextSingle() * 6f - 3f, 0f, rng.NextSingle() * 4f - 20f)).ToArray();
    }

    [Fact]
    public void A_huddle_spreads_out_until_no_two_runners_overlap()
    {
        var f = new RedLightFixture(Huddle(5, 40));
        var all = f.m.bots.Cast<Character>().Append(f.Player).ToList();
        // Guards the test itself: without an overlapping pair at the start, the final check would
        // prove nothing.
        Assert.Contains(all, a => all.Any(b => a != b && Gap(a, b) < 0.5f));
        f.host.RunFrames(120);
        float closest = all.SelectMany(a => all.Where(b => a != b).Select(b => Gap(a, b))).Min();
        Assert.True(closest > 0.95f, closest.ToString());
    }

    [Fact]
    public void Runners_on_one_spot_part_the_same_way_every_time_without_gaining_speed()
    {
        Vector3[] Run()
        {
            // The first two share one point, so their difference gives no direction to part in;
            // one has to be chosen, and chosen the same way in both runs.
            var f = new RedLightFixture(new[] { new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(2.3f, 0f, 0.1f) });
            f.host.RunFrames(30);
            Assert.All(f.m.bots, b => Assert.Equal(0f, b.rb.speed));
            Assert.True(Gap(f.Bot(0), f.Bot(1)) > 0.95f);
            return f.m.bots.Select(b => b._transform.position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_runner_pressed_against_the_wall_stays_on_the_field_and_the_dead_are_stepped_over()
    {
        // The first pair is 0.3 apart at the field's edge, so the space must come from the inner
        // side. The second pair is 0.2 apart and stays so, because one of them is dead.
        var f = new RedLightFixture(new[] { new Vector3(13.5f, 0f, 0f), new Vector3(13.2f, 0f, 0f), new Vector3(-5f, 0f, 0f), new Vector3(-5f, 0f, 0.2f) });
        f.Bot(3).Killed();
        f.host.RunFrames(30);
        Assert.InRange(f.Bot(0)._transform.position.X, -13.5f, 13.5f);
        Assert.True(Gap(f.Bot(0), f.Bot(1)) > 0.95f);
        Assert.True(Gap(f.Bot(2), f.Bot(3)) < 0.3f);
    }
}
