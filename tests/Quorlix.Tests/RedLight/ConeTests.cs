/*
 * Checks the doll's sight cone: where its rays go, what they hit and which runners end up in
 * listWillKill or listCanLive. Most tests build a RedLightFixture, open the isCheckAndKill window,
 * show the cone and call UpdateAIConeDetection for a sweep. The rays go through an ISightCaster,
 * which the tests swap to record directions or to cast ray by ray. The order matters: velocities,
 * caster and window must be set before the sweep that is to be judged.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Tests.RedLight;

public class ConeTests
{
    /// <summary>Sees nothing; remembers the direction of every ray it was asked to cast.</summary>
    sealed class RecordingCaster : ISightCaster
    {
        public readonly List<Vector3> directions = new();
        public bool Cast(Vector3 origin, Vector3 direction, int layerMask, out GameObject? hit, out float distance)
        {
            directions.Add(direction);
            hit = null;
            distance = 0f;
            return false;
        }
    }

    [Fact]
    public void With_precision_3_and_half_angle_90_four_rays_go_out_at_minus_90_minus_30_30_and_90()
    {
        // The cone spans twice the half angle, so 180 degrees in 3 steps of 60 gives 4 rays: -90,
        // -30, 30 and 90.
        var f = new RedLightFixture(tune: l => { l.conePrecision = 3; l.coneAngle = 90f; });
        var caster = new RecordingCaster();
        f.m.cone.caster = caster;
        f.m.cone.gameObject.SetActive(true);
        f.m.cone.UpdateAIConeDetection();
        var forward = f.m.cone.transform.forward;
        var angles = caster.directions.Select(d => VectorMath.SignedAngle(forward, d, VectorMath.Up)).ToArray();
        Assert.Equal(4, angles.Length);
        // The fan turns one way from the first ray to the last; which way is left is the engine's convention.
        float[] expected = { -90f, -30f, 30f, 90f };
        // The sign is 1 or -1 according to the way the fan turns, so the same expected angles fit
        // either convention.
        float side = MathF.Sign(angles[3] - angles[0]);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i], side * angles[i], 1);
            Assert.Equal(expected[i], f.m.cone.RayAngle(i), 3);
        }
        // Two vertices for each of the 4 rays make 8; the 3 gaps between rays take two triangles
        // each, 3 * 2 * 3 = 18 indices.
        Assert.Equal(8, f.m.cone.ConeMesh!.vertices.Length);
        Assert.Equal(18, f.m.cone.ConeMesh.triangles.Length);
    }

    [Fact]
    public void A_fan_cast_runner_by_runner_sees_what_each_single_ray_sees()
    {
        var rng = new Random(3);
        var crowd = Enumerable.Range(0, 60).Select(_ => new Vector3(rng.NextSingle() * 27f - 13.5f, 0f, rng.NextSingle() * 150f - 90f)).ToArray();
        var f = new RedLightFixture(crowd);
        var sight = f.m.sight;
        var origin = f.m.cone.transform.position;
        var forward = f.m.cone.transform.forward;
        const int rays = 241;
        // The fan starts at 360 - 36 = 324 degrees, which keeps the angle positive, and moves 72 /
        // 240 = 0.3 degrees a ray. Ray 240, the last of 241, is at 396 degrees, the same as +36.
        float start = MathF.Tau - 36f * Mathf.Deg2Rad, step = 72f * Mathf.Deg2Rad / 240;
        var hits = new GameObject?[rays];
        var distances = new float[rays];
        sight.CastFan(origin, forward, start, step, rays, 1 << Character.LayerAlive, hits, distances);
        int seen = 0;
        for (int k = 0; k < rays; k++)
        {
            sight.Cast(origin, ConeMath.Turn(forward, start + k * step), 1 << Character.LayerAlive, out var one, out float d);
            // This holds for misses too: where the single ray finds nothing, the fan must have
            // left null. Distances are compared for hits alone.
            Assert.Same(one, hits[k]);
            if (one == null) continue;
            seen++;
            Assert.Equal(d, distances[k], 2);
        }
        // Makes sure the comparison rested on real hits and not on a fan that saw nothing.
        Assert.True(seen > 40, seen.ToString());
    }

    /// <summary>Casts every ray on its own through the runners' caster: the plain reference for a fan.</summary>
    sealed class RayByRay : ISightCaster
    {
        public required ISightCaster inner;
        public bool Cast(Vector3 origin, Vector3 direction, int layerMask, out GameObject? hit, out float distance) =>
            inner.Cast(origin, direction, layerMask, out hit, out distance);
    }

    /// <summary>A crowd spread over the field, some running; swept once in the check-and-kill window.</summary>
    static RedLightFixture SweptCrowd(int seed, Func<ISightCaster, ISightCaster> caster)
    {
        // The seed fixes both places and speeds, so two calls with the same seed give the same
        // crowd whichever caster is used.
        var rng = new Random(seed);
        var crowd = Enumerable.Range(0, 64).Select(_ => new Vector3(rng.NextSingle() * 27f - 13.5f, 0f, rng.NextSingle() * 160f - 99f)).ToArray();
        var f = new RedLightFixture(crowd, tune: l => l.coneReach = 120f);
        // About a third run at 6 units per second, above the limit of 2, and the rest stand still,
        // so both lists have candidates.
        for (int i = 0; i < crowd.Length; i++) f.Bot(i).rb.velocity = new Vector3(0f, 0f, rng.Next(3) == 0 ? 6f : 0f);
        f.m.cone.caster = caster(f.m.sight);
        f.m.doll.isCheckAndKill = true;
        f.m.cone.gameObject.SetActive(true);
        f.m.cone.UpdateAIConeDetection();
        return f;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_sweep_lists_marks_and_draws_what_plain_rays_would(int seed)
    {
        var fan = SweptCrowd(seed, s => s);
        // The results are copied out as names and arrays before the second crowd is built, so
        // building it cannot disturb them.
        var fanSeen = fan.m.cone.GameObjectIntoCone.Select(g => g.name).ToArray();
        var fanKill = fan.Manager.listWillKill.Select(c => c.name).ToArray();
        var fanLive = fan.Manager.listCanLive.Select(c => c.name).ToArray();
        var fanMesh = fan.m.cone.ConeMesh!.vertices.ToArray();
        // RayByRay passes on Cast alone, so this cone gets its rays one at a time from the same
        // kind of caster.
        var plain = SweptCrowd(seed, s => new RayByRay { inner = s });
        // Order is compared as well as content, here and for the two lists below.
        Assert.Equal(plain.m.cone.GameObjectIntoCone.Select(g => g.name), fanSeen);
        Assert.Equal(plain.Manager.listWillKill.Select(c => c.name), fanKill);
        Assert.Equal(plain.Manager.listCanLive.Select(c => c.name), fanLive);
        // Two empty lists would agree too; these checks make sure that runners of both kinds were
        // seen.
        Assert.NotEmpty(fanKill);
        Assert.NotEmpty(fanLive);
        var plainMesh = plain.m.cone.ConeMesh!.vertices;
        Assert.Equal(plainMesh.Length, fanMesh.Length);
        for (int i = 0; i < fanMesh.Length; i++) Assert.True(Vector3.Distance(plainMesh[i], fanMesh[i]) < 1e-2f, $"vertex {i}");
    }

    /// <summary>A field in the check-and-kill window with runners placed on it, swept once.</summary>
    static RedLightFixture Swept(Vector3[] bots, params float[] speeds)
    {
        var f = new RedLightFixture(bots);
        f.m.doll.isCheckAndKill = true;
        // Speeds go to the runners in order and may be fewer than the runners, but not more; a
        // runner without one keeps the velocity it was built with.
        for (int i = 0; i < speeds.Length; i++) f.Bot(i).rb.velocity = new Vector3(0f, 0f, speeds[i]);
        f.m.cone.gameObject.SetActive(true);
        f.m.cone.UpdateAIConeDetection();
        return f;
    }

    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(2.0f, false)]
    [InlineData(0f, false)]
    public void Only_runners_faster_than_2_units_per_second_are_marked_moving(float speed, bool marked)
    {
        var f = Swept(new[] { new Vector3(0f, 0f, 0f) }, speed);
        // The limit itself still counts as standing: 2.0 goes to listCanLive and 2.5 to
        // listWillKill. A seen runner is in one list or the other and is outlined either way.
        Assert.Equal(marked, f.Manager.listWillKill.Contains(f.Bot(0)));
        Assert.Equal(!marked, f.Manager.listCanLive.Contains(f.Bot(0)));
        Assert.True(f.Bot(0).IsOutlined);
    }

    [Fact]
    public void Runners_behind_another_or_still_in_the_start_area_are_not_marked()
    {
        // The first runner stands still and hides the second, 10 units behind it. The third is 6
        // units to the side, so it is the start area at z = -93 that spares it and not the first
        // runner. Both run at 5, fast enough to be marked if they counted.
        var f = Swept(new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, -10f), new Vector3(6f, 0f, -93f) }, 0f, 5f, 5f);
        Assert.Contains(f.Bot(0), f.Manager.listCanLive);
        Assert.DoesNotContain(f.Bot(1), f.Manager.listWillKill);
        Assert.DoesNotContain(f.Bot(1), f.Manager.listCanLive);
        Assert.DoesNotContain(f.Bot(2), f.Manager.listWillKill);
        Assert.Contains(f.Bot(0).gameObject, f.m.cone.GameObjectIntoCone);
    }

    [Fact]
    public void Every_runner_on_the_open_field_is_within_reach_of_some_ray()
    {
        // Across the far end of the field in steps finer than the gap between two rays there, and the near corners.
        var spots = new List<Vector3>();
        // Steps of 0.37 from -13.4 give 73 spots across the far end.
        for (float x = -13.4f; x <= 13.4f; x += 0.37f) spots.Add(new Vector3(x, 0f, -89.9f));
        foreach (float x in new[] { -13.4f, 13.4f }) { spots.Add(new Vector3(x, 0f, 59.9f)); spots.Add(new Vector3(x, 0f, 0f)); }
        // Each spot gets a field of its own, so no runner can hide another. The type test leaves
        // out the player, who may also be in listCanLive.
        var missed = spots.Where(p => !Swept(new[] { p }, 0f).Manager.listCanLive.Any(c => c is Bot)).ToList();
        Assert.Empty(missed);
    }

    [Fact]
    public void Outside_the_check_window_or_for_dead_and_crossed_runners_the_cone_marks_nobody()
    {
        // Side by side at x = -2 and 2, neither hides the other, and both will run at 8, so being
        // unseen or too slow cannot explain an empty list.
        var f = new RedLightFixture(new[] { new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f) });
        f.Bot(0).rb.velocity = new Vector3(0f, 0f, 8f);
        f.Bot(1).rb.velocity = new Vector3(0f, 0f, 8f);
        f.Bot(1).isWin = true;
        f.m.cone.gameObject.SetActive(true);
        f.m.cone.UpdateAIConeDetection();
        // The first sweep runs with the check window closed, so even the runner who is alive and
        // still in play goes unmarked.
        Assert.Empty(f.Manager.listWillKill);
        f.m.doll.isCheckAndKill = true;
        // With the window now open, what spares the runners is their own state: the first is dead
        // and the second has isWin set.
        f.Bot(0).Killed();
        f.m.cone.UpdateAIConeDetection();
        Assert.Empty(f.Manager.listWillKill);
        Assert.DoesNotContain(f.Bot(0), f.Manager.listCanLive);
        Assert.DoesNotContain(f.Bot(1), f.Manager.listCanLive);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.12f, true)]
    public void Letting_go_on_the_red_cue_is_safe_but_letting_go_later_is_seen(float lateBy, bool marked)
    {
        // Starts the player out on the field, because runners still in the start area are not
        // marked at all.
        var f = new RedLightFixture(tune: l => l.playerStart = new Vector3(0f, 0f, -60f));
        f.host.Script.Press(new Vector2(270f, 600f));
        f.TimeWhen(() => f.m.doll.state == Doll_State.TurnOn, 6f);
        // The player must be down to 2 units per second or less when the check window opens.
        // Letting go on the cue leaves time for that; 0.12 seconds later does not.
        if (lateBy > 0f) f.host.RunSeconds(lateBy);
        f.host.Script.Release();
        f.TimeWhen(() => f.m.doll.isCheckAndKill, 1f);
        f.host.RunFrames(2);
        Assert.Equal(marked, f.Manager.listWillKill.Contains(f.Player));
        Assert.Equal(!marked, f.Manager.listCanLive.Contains(f.Player));
    }

    [Fact]
    public void A_cone_that_starts_hidden_sees_from_the_first_time_it_is_shown()
    {
        var f = new RedLightFixture(new[] { new Vector3(0f, 0f, 0f) });
        var go = new GameObject("HiddenCone", f.m.doll.transform);
        // Hidden before the component is added, so the cone is set up in full before it is first
        // shown.
        go.SetActive(false);
        go.transform.localPosition = f.m.cone.transform.localPosition;
        go.transform.localRotation = f.m.cone.transform.localRotation;
        var cone = go.AddComponent<AIConeDetection>();
        cone.m_fConeLenght = 200f;
        cone.m_fAngleOfView = 36f;
        cone.m_iConeVisibilityPrecision = 240;
        cone.caster = f.m.sight;
        // The fixture's own cone is put away and the doll is pointed at the new one, so that what
        // is seen below comes from this cone.
        f.m.cone.gameObject.SetActive(false);
        f.m.doll.obj_coneDetector = go;
        go.SetActive(true);
        f.host.RunFrames(2);
        // The doll has had two frames with its new detector and must not have hidden it, or the
        // checks below would say nothing about a shown cone.
        Assert.True(go.activeSelf);
        Assert.NotNull(cone.ConeMesh);
        Assert.Contains(f.Bot(0).gameObject, cone.GameObjectIntoCone);
    }
}
