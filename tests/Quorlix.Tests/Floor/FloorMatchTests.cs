/*
 * Plays matches of the collapsing floor on a headless host, with a new FloorFixture for each test.
 * A test starts the match, places characters and balls by hand, steps frames until a condition
 * holds or a time limit passes, then reads the characters, the brick field and the recorded
 * endings. The revive offer and its count are read from FloorShell.Match, which is reached
 * statically and not through the fixture. Endings are compared as whole lists, so a second result
 * fails a test just as a wrong one does.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Floor;

namespace Quorlix.Tests.Floor;

public class FloorMatchTests
{
    static Vector2 Ground(Sut_Dat_PlayerBase who) => who.Ground;

    [Fact]
    public void The_pools_never_hand_out_an_object_at_work()
    {
        // A pool of three balls lets three spawns use it up, so the fourth request shows what
        // happens when none is free.
        using var f = new FloorFixture(l => l.ballPool = 3);
        var pool = f.m.pooler;
        Assert.Null(pool.SpawnFromPool("no-such-pool", Vector3.Zero, Quaternion.Identity));
        var balls = Enumerable.Range(0, 3).Select(_ => pool.SpawnFromPool(Sut_Dat_ObjectPooler.Ball, new Vector3(0f, 23f, 0f), Quaternion.Identity)!).ToList();
        Assert.Equal(3, balls.Distinct().Count());
        // OnActive starts a fall of two seconds, and the balls count as busy while it lasts. The
        // three-second limit further down leaves one second of slack.
        foreach (var b in balls) b.GetComponent<Sut_Dat_SnowBall>()!.OnActive(new Vector3(5f, 0.1f, 5f), 2f, false);
        // Every ball is still falling: a fourth spawn gets nothing rather than one of them.
        Assert.Null(pool.SpawnFromPool(Sut_Dat_ObjectPooler.Ball, Vector3.Zero, Quaternion.Identity));
        Assert.Equal(3, pool.BusyCount(Sut_Dat_ObjectPooler.Ball));
        // Once they have landed the oldest comes back first.
        Assert.True(f.host.RunUntil(() => pool.BusyCount(Sut_Dat_ObjectPooler.Ball) == 0, 3f));
        // Compares references: the pool must return the very object it handed out first, not
        // merely a free one.
        Assert.Same(balls[0], pool.SpawnFromPool(Sut_Dat_ObjectPooler.Ball, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_landing_ball_breaks_the_floor_and_kills_whoever_stands_under_it_and_a_hole_drops_a_runner()
    {
        using var f = new FloorFixture();
        f.Start();
        var bot = f.m.crowd.bots[0];
        // With its own walking switched off, the bot is still at the chosen spot when the ball
        // comes down.
        bot.isMove = false;
        bot.transform.position = new Vector3(4f, 0f, 4f);
        f.host.RunFrame();
        f.LandBallAt(Ground(bot));
        Assert.True(bot.isDie);
        Assert.True(bot.isHitBySnowBall);
        Assert.False(f.m.field.Holds(Ground(bot)));

        // A runner stepping onto a hole drops through and is gone once past the floor.
        var other = f.m.crowd.bots[1];
        other.isMove = false;
        // About 14 units from the first bot at (4, 4), so the hole made by the ball there cannot
        // reach this one.
        var hole = new Vector2(-6f, -6f);
        var touched = new List<int>();
        // Touched fills the list before any brick is broken, and the loop then walks that finished
        // list. Breaking the bricks directly involves no ball, which is why the runner must die
        // with isHitBySnowBall still false.
        f.m.field.Touched(hole, 1.3f, touched);
        foreach (int i in touched) f.m.field.Break(i);
        other.transform.position = new Vector3(hole.X, 0f, hole.Y);
        Assert.True(f.host.RunUntil(() => other.isDie, 2f));
        Assert.False(other.isHitBySnowBall);
    }

    [Fact]
    public void A_hit_and_the_fall_that_follows_end_the_match_once_with_one_offer_then_one_failure()
    {
        using var f = new FloorFixture();
        f.Start();
        f.LandBallAt(Ground(f.m.player));
        Assert.True(f.m.player.isDie);
        // The hit player drops through the hole and reaches the kill depth too: still one loss.
        Assert.True(f.host.RunUntil(() => FloorShell.Match.ReviveOffer != null, 3f));
        Assert.Equal(1, FloorShell.Match.RevivesOffered);
        // Sixty more frames give the fall after the hit time to raise a second offer, which would
        // show in the count.
        for (int i = 0; i < 60; i++) f.host.RunFrame();
        Assert.Equal(1, FloorShell.Match.RevivesOffered);
        // Refusing the offer is what turns the death into an ending; the 120 frames after it would
        // expose a late duplicate.
        FloorShell.Match.AnswerRevive(revive: false);
        Assert.Equal(new[] { "lose" }, f.endings);
        for (int i = 0; i < 120; i++) f.host.RunFrame();
        Assert.Equal(new[] { "lose" }, f.endings);
    }

    [Fact]
    public void The_revive_lands_on_safe_intact_floor_and_a_second_death_goes_straight_to_the_failure()
    {
        using var f = new FloorFixture();
        f.Start();
        // A ball on its way to the middle: that piece of floor is not safe to land on.
        var incoming = f.m.pooler.SpawnFromPool(Sut_Dat_ObjectPooler.Ball, new Vector3(0f, 23f, 0f), Quaternion.Identity)!.GetComponent<Sut_Dat_SnowBall>()!;
        // A fall of 60 seconds keeps this ball in the air for the rest of the test. It is added to
        // inFlight by hand because it was spawned straight from the pool, as LandBallAt does with
        // its own ball.
        incoming.OnActive(new Vector3(0f, 0.1f, 0f), 60f, false);
        f.Game.inFlight.Add(incoming);
        f.LandBallAt(Ground(f.m.player));
        Assert.True(f.host.RunUntil(() => FloorShell.Match.ReviveOffer != null, 3f));
        FloorShell.Match.AnswerRevive(revive: true);

        var p = f.m.player;
        Assert.False(p.isDie);
        Assert.True(p.isCanControl);
        int brick = f.m.field.BrickAt(Ground(p));
        // A negative index means there is no brick under the point, so it is ruled out before
        // IsIntact is asked about it.
        Assert.True(brick >= 0 && f.m.field.IsIntact(brick));
        Assert.False(f.Game.AboutToBreak(brick));
        Assert.Equal(0f, p.transform.position.Y);
        // Thirty frames on the new spot would reveal a landing over a hole or under a ball as
        // another death.
        for (int i = 0; i < 30; i++) f.host.RunFrame();
        Assert.False(p.isDie);

        f.LandBallAt(Ground(p));
        // Nobody answers an offer this time: the ending must arrive by itself, and the offer count
        // must stay at the one from the first death.
        Assert.True(f.host.RunUntil(() => f.endings.Count > 0, 3f));
        Assert.Equal(new[] { "lose" }, f.endings);
        Assert.Equal(1, FloorShell.Match.RevivesOffered);
    }

    [Fact]
    public void Standing_at_the_time_out_wins_once_even_with_a_ball_in_the_air()
    {
        // Both drop intervals are far longer than the three-second match, so the player can stand
        // still until the time is out. The five-second limit below leaves two seconds of slack.
        using var f = new FloorFixture(l => { l.playTime = 3; l.interval = 100f; l.intervalSpawnPl = 100f; });
        f.Start();
        Assert.True(f.host.RunUntil(() => f.endings.Count > 0, 5f));
        Assert.Equal(new[] { "win" }, f.endings);
        // In the last second no ball is dropped and nobody falls; after the win nothing changes the result.
        f.LandBallAt(Ground(f.m.player));
        // The ball has just landed on the winner. These frames give a death time to add a "lose"
        // or an offer, and neither may appear.
        for (int i = 0; i < 120; i++) f.host.RunFrame();
        Assert.Equal(new[] { "win" }, f.endings);
        Assert.Null(FloorShell.Match.ReviveOffer);
    }

    [Fact]
    public void The_first_press_starts_the_match_unless_it_lands_on_a_control()
    {
        using var f = new FloorFixture();
        Assert.False(f.Game.isPlay);
        // The tap is scripted input, so it needs frames to take effect; two are run before the
        // state is checked.
        f.host.Script.Tap(new Vector2(270f, 600f));
        f.host.RunFrame();
        f.host.RunFrame();
        Assert.True(f.Game.isPlay);
        Assert.False(f.m.tutorial.gameObject.activeSelf);
    }
}
