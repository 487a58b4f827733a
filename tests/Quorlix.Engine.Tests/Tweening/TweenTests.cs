/*
 * Checks single tweens end to end: easing, rotation, loops, delays, paths, killing, restarting,
 * and the choice between game time and real time. The tests take a host and a transform from
 * Setup, start a tween, advance the host by seconds or frames, then compare the transform and
 * counters raised by the tween's callbacks. The time scale is static state shared by the tests, so
 * Setup resets it before a tween starts. Run times usually go a little past the tween's length, so
 * that the end has surely been reached.
 */
namespace Quorlix.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Sets the time scale back to 1 because it is static: a zero left by another test would freeze
    /// the game-time tweens here. The transform starts at the origin, which the expected distances
    /// rely on.
    /// </summary>
    static (GameHost host, Transform t) Setup()
    {
        var host = new GameHost();
        Engine.Time.timeScale = 1f;
        return (host, new GameObject("t").transform);
    }

    /// <summary>Sums the frame-to-frame yaw change, so several full turns add up.</summary>
    static float TurnedYaw(GameHost host, Transform t, Tween tw, float seconds)
    {
        float total = 0f, prev = t.eulerAngles.Y;
        // DeltaAngle gives the signed short way between two angles, so a step from 359 to 5 adds 6
        // and not -354. This holds only while the yaw turns less than 180 degrees between updates.
        tw.OnUpdate(() => { float y = t.eulerAngles.Y; total += Mathf.DeltaAngle(prev, y); prev = y; });
        host.RunSeconds(seconds);
        return total;
    }

    [Fact]
    public void Full_angle_rotation_turns_through_every_degree()
    {
        var (host, t) = Setup();
        var tw = t.DORotate(new Vector3(0, 1080, 0), 3f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        // 1080 degrees is three full turns and ends facing as it began, so the final angle proves
        // nothing and the summed change has to be checked.
        Assert.Equal(1080f, TurnedYaw(host, t, tw, 3.5f), 1);
    }

    [Fact]
    public void Shortest_rotation_goes_the_short_way()
    {
        var (host, t) = Setup();
        var tw = t.DORotate(new Vector3(0, 270, 0), 1f).SetEase(Ease.Linear);
        // Yaw 270 and yaw -90 are the same heading. The default mode takes the 90 degree way
        // round, so the sum is negative while the angle read back is 270.
        Assert.Equal(-90f, TurnedYaw(host, t, tw, 1.5f), 1);
        Assert.Equal(270f, t.eulerAngles.Y, 1);
    }

    public static TheoryData<Ease> AllEases()
    {
        var d = new TheoryData<Ease>();
        // Custom is left out because Evaluate is given just an ease and a time here, with nothing
        // to supply a curve.
        foreach (var e in Enum.GetValues<Ease>()) if (e != Ease.Custom) d.Add(e);
        return d;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void Move_reaches_its_end_and_completes_once()
    {
        var (host, t) = Setup();
        int completes = 0, kills = 0;
        // OutBack overshoots its goal before settling, so the exact comparison below also shows
        // that the last update lands on the end value. A finished tween kills itself, hence one
        // OnKill and no playing tweens.
        t.DOMove(new Vector3(2, 0, 4), 0.5f).SetEase(Ease.OutBack).OnComplete(() => completes++).OnKill(() => kills++);
        host.RunSeconds(1f);
        Assert.Equal(new Vector3(2, 0, 4), t.position);
        Assert.Equal(1, completes);
        Assert.Equal(1, kills);
        Assert.Equal(0, DOTween.TotalPlayingTweens());
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_fires_OnComplete_only_once()
    {
        var (host, t) = Setup();
        int completes = 0;
        var tw = t.DOScale(3f, 1f).OnComplete(() => completes++);
        host.RunFrames(3);
        // The first call jumps to scale 3 and fires OnComplete. The two calls after it meet a dead
        // tween and must do nothing, or the counter would pass 1.
        tw.Kill(complete: true);
        tw.Kill(complete: true);
        tw.Complete();
        host.RunSeconds(1.5f);
        Assert.Equal(new Vector3(3), t.localScale);
        Assert.Equal(1, completes);
        Assert.False(tw.IsActive());
    }

    [Fact]
    public void Yoyo_loops_go_out_and_back_and_end_where_the_odd_loop_ends()
    {
        var (host, t) = Setup();
        int steps = 0, completes = 0;
        t.DOMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        // The loops run out in 0 to 1 s, back in 1 to 2 s and out again in 2 to 3 s, so 1.5 s is
        // halfway back from 10. An even loop count would end at 0.
        host.RunSeconds(1.5f);
        Assert.Equal(5f, t.position.X, 0);   // halfway back
        host.RunSeconds(2f);
        Assert.Equal(10f, t.position.X, 3);  // out, back, out
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Restart_and_incremental_loops()
    {
        var (host, a) = Setup();
        var b = new GameObject("b").transform;
        a.DOMoveX(1f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Restart);
        b.DOMoveX(1f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        // Both are halfway through their second loop. Restart went back to 0 and shows 0.5, while
        // Incremental builds on the last end and shows 1 + 0.5. The ends are therefore 1 after two
        // loops and 3 after three.
        host.RunSeconds(1.5f);
        Assert.Equal(0.5f, a.position.X, 1);
        Assert.Equal(1.5f, b.position.X, 1);
        host.RunSeconds(2f);
        Assert.Equal(1f, a.position.X, 3);
        Assert.Equal(3f, b.position.X, 3);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens_and_skips_OnComplete()
    {
        var (host, a) = Setup();
        var b = new GameObject("b").transform;
        bool aDone = false, bDone = false;
        a.DOMoveX(5f, 1f).OnComplete(() => aDone = true);
        a.DOScale(2f, 1f);
        b.DOMoveX(5f, 1f).OnComplete(() => bDone = true);
        host.RunFrames(2);
        // Kill returns how many tweens it stopped: the move and the scale of a, but not the move
        // of b.
        Assert.Equal(2, DOTween.Kill(a));
        Assert.False(DOTween.IsTweening(a));
        host.RunSeconds(1.5f);
        Assert.False(aDone);
        Assert.True(bDone);
        // Only two frames of the move to 5 were played before the kill, so a must still be near
        // its start.
        Assert.True(a.position.X < 1f);
    }

    [Fact]
    public void Real_time_tween_runs_at_time_scale_zero_and_game_time_tween_freezes()
    {
        var (host, real) = Setup();
        var game = new GameObject("g").transform;
        real.DOMoveX(1f, 0.5f).SetUpdate(true);
        game.DOMoveX(1f, 0.5f);
        bool called = false;
        // No time mode is given, and the call is still expected to fire at time scale zero, so
        // DelayedCall counts real time by default.
        DOVirtual.DelayedCall(0.3f, () => called = true);
        Engine.Time.timeScale = 0f;
        host.RunSeconds(1f);
        Assert.Equal(1f, real.position.X);
        Assert.Equal(0f, game.position.X);
        Assert.True(called);
        Engine.Time.timeScale = 1f;
        // The game-time tween made no progress while frozen and needs its whole 0.5 s now.
        host.RunSeconds(1f);
        Assert.Equal(1f, game.position.X);
    }

    [Fact]
    public void Tween_on_a_destroyed_target_dies_silently()
    {
        var (host, t) = Setup();
        bool completed = false;
        var tw = t.DOMoveX(3f, 1f).OnComplete(() => completed = true);
        host.RunFrames(5);
        EngineObject.Destroy(t.gameObject);
        host.RunSeconds(1.5f);
        Assert.False(completed);
        Assert.False(tw.IsActive());
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Delay_pause_and_play()
    {
        var (host, t) = Setup();
        bool started = false;
        var tw = t.DOMoveX(1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);
        host.RunSeconds(0.4f);
        Assert.False(started);
        // This reaches 1 s in all: 0.5 s of delay and 0.5 s of the move, so x is 0.5. After the
        // pause the other half second is left to play.
        host.RunSeconds(0.6f);
        Assert.True(started);
        Assert.Equal(0.5f, t.position.X, 1);
        tw.Pause();
        host.RunSeconds(1f);
        Assert.Equal(0.5f, t.position.X, 1);
        tw.Play();
        host.RunSeconds(1f);
        Assert.Equal(1f, t.position.X);
    }

    [Fact]
    public void Jump_rises_by_the_power_and_lands_on_the_end()
    {
        var (host, t) = Setup();
        float top = 0f;
        // The jump ends at height 0, so the peak has to be caught along the way. Frames may fall
        // just beside the exact top, hence the comparison to one decimal.
        t.DOJump(new Vector3(4, 0, 0), 2f, 1, 1f).SetEase(Ease.Linear).OnUpdate(() => top = MathF.Max(top, t.position.Y));
        host.RunSeconds(1.2f);
        Assert.Equal(2f, top, 1);
        Assert.Equal(new Vector3(4, 0, 0), t.position);
    }

    [Fact]
    public void Path_passes_through_its_points_at_even_speed_and_closes_round()
    {
        var (host, t) = Setup();
        var path = new[] { new Vector3(1, 0, 0), new Vector3(1, 0, 3) };
        // The path starts at the transform's own position, so the legs are 1 and 3 units long.
        // Giving both legs the same time would put x at 0.5 after 0.5 s; even speed puts it at 1.
        t.DOPath(path, 2f).SetEase(Ease.Linear);
        host.RunSeconds(0.5f);                      // a quarter of 4 units: 1 unit along
        Assert.Equal(1f, t.position.X, 1);
        Assert.Equal(0f, t.position.Z, 1);
        host.RunSeconds(2f);
        Assert.Equal(new Vector3(1, 0, 3), t.position);

        var c = new GameObject("c").transform;
        var loop = c.DOPath(new[] { new Vector3(2, 0, 0), new Vector3(2, 0, 2), new Vector3(0, 0, 2) }, 4f, PathType.CatmullRom)
            .SetOptions(true).SetLookAt(0.01f).SetEase(Ease.Linear).SetLoops(-1);
        // One lap takes 4 s. The extra half of a 1/60 s frame carries the run just past the lap's
        // end, so c is close to its start, not exactly on it.
        host.RunSeconds(4f + 1f / 60f * 0.5f);
        Assert.True(c.position.Length() < 0.1f, $"closed path should come back to its start, got {c.position}");
        Assert.True(loop.IsActive());
    }

    [Fact]
    public void A_tween_kept_alive_rests_at_its_end_and_can_be_restarted()
    {
        var (host, t) = Setup();
        int steps = 0, completes = 0;
        var pulse = t.DOScale(1.3f, 0.5f).SetLoops(5, LoopType.Restart).SetAutoKill(false)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        // Five loops of 0.5 s take 2.5 s. With auto-kill off the tween stays active after
        // completing, which is what lets Restart work.
        host.RunSeconds(3f);
        Assert.Equal((5, 1), (steps, completes));
        Assert.True(pulse.IsActive());
        Assert.Equal(new Vector3(1.3f), t.localScale);

        pulse.Restart();
        // Restart puts the scale back to 1 at once, before a frame runs. The counters are the
        // test's own, so a second run brings them to 10 and 2.
        Assert.Equal(Vector3.One, t.localScale);
        host.RunSeconds(3f);
        Assert.Equal((10, 2), (steps, completes));
        pulse.Kill();
        Assert.False(pulse.IsActive());
    }
}
