/*
 * Plays whole matches on the headless host through TugFixture and checks what follows a win or a
 * loss, up to the single ending that TugShell.Match reports. A win is forced by holding the team's
 * pull request with the gauge off; a loss comes from starting and never tapping. Both time the
 * ending from the frame in which the guillotine is seen to have finished, then run on to catch a
 * second ending. The last two tests skip the match and drive the monsters directly.
 */
using System.Numerics;
using Quorlix.Minigames.TugOfWar;

namespace Quorlix.Tests.TugOfWar;

/// <summary>After the result: the guillotine, the hanging ropes, the monsters and the camera's closing moves, ending in one screen.</summary>
public class TugEndingTests
{
    [Fact]
    public void A_win_cuts_the_enemy_rope_sends_the_monsters_and_opens_the_victory_after_the_camera_move()
    {
        using var f = new TugFixture(1);
        f.StartWithoutGauge();
        f.Match.Pulled = true;
        Assert.True(f.host.RunUntil(() => f.Game.isWin, 30f));
        Assert.True(f.m.cameraMovement.preWin);
        Assert.True(f.m.match.enemyHangingRope!.activeSelf);
        Assert.False(f.m.match.enemyTeam!.activeSelf);
        // The hanging rope carries the enemies still standing, dressed as they were.
        Assert.Equal(f.m.enemies.Count(e => !e.isFell), f.m.hangingEnemy.Count(h => h.gameObject.activeSelf));

        Assert.True(f.host.RunUntil(() => f.m.guillotine.finishGuillotine, 3f));
        // The clock is read in the frame where the finished blade is first seen, so the window
        // below measures only the wait between cut and screen.
        float cut = Engine.Time.time;
        f.host.RunFrame();
        Assert.True(f.Game.isEndGame);
        Assert.True(f.host.RunUntil(() => f.endings.Count > 0, 10f));
        Assert.InRange(Engine.Time.time - cut, 7.4f, 7.7f);
        Assert.True(Vector3.Distance(f.m.cameraMovement.winGamePosStart, f.m.cameraMovement.transform.position) < 1e-3f);

        // Running well past the ending proves that the list stays at one entry and gives the falls
        // and the monsters' walk time to finish.
        f.host.RunSeconds(8f);
        Assert.Equal(new[] { "win" }, f.endings);
        Assert.All(f.m.hangingEnemy.Where(h => h.gameObject.activeInHierarchy || h.canFall), h => Assert.True(h.anim!.isDie));
        Assert.All(f.m.grumbos, g => Assert.True(g.isEating));
        Assert.True(f.m.monster!.attacked);
        Assert.All(f.m.grumbos, g => Assert.InRange(Flat(g.transform.position, g.transTargetWin!.position), 0f, 1f));
    }

    [Fact]
    public void A_loss_moves_the_camera_at_once_and_opens_the_failure_four_seconds_after_the_cut()
    {
        using var f = new TugFixture(1);
        f.Start();
        Assert.True(f.host.RunUntil(() => f.Game.isLose, 30f));
        // On a loss the camera is already moving two frames after the result, before the rope is
        // cut.
        f.host.RunFrames(2);
        Assert.True(f.m.cameraMovement.moveEndGame);
        Assert.True(f.host.RunUntil(() => f.m.guillotine.finishGuillotine, 3f));
        float cut = Engine.Time.time;
        Assert.True(f.host.RunUntil(() => f.endings.Count > 0, 10f));
        Assert.InRange(Engine.Time.time - cut, 3.95f, 4.1f);

        f.host.RunSeconds(10f);
        Assert.Equal(new[] { "lose" }, f.endings);
        Assert.True(Vector3.Distance(f.m.cameraMovement.watchPomlaPos, f.m.cameraMovement.transform.position) < 1e-3f);
        Assert.All(f.m.grumbos, g => Assert.InRange(Flat(g.transform.position, g.transTargetLose!.position), 0f, 1f));
        Assert.True(f.m.monster!.attacked);
        Assert.True(Vector3.Distance(f.m.monster.transform.position, f.m.monster._targetPos!.position) < G8_MonsterControll.ReachDistance);
    }

    /// <summary>
    /// With isEating set beforehand, neither hunt call may start a walk, so isHunting stays false.
    /// </summary>
    [Fact]
    public void A_monster_already_eating_stays_and_one_walking_near_its_target_still_arrives()
    {
        using var f = new TugFixture(1);
        var g = f.m.grumbos[0];
        g.isEating = true;
        g.HunterLose();
        g.Hunter();
        Assert.False(g.isHunting);
        Assert.NotNull(g.pathFollow);

        // A target well above its floor: it still closes in on the floor and sits down.
        var other = f.m.grumbos[1];
        other.transTargetWin!.position += new Vector3(0f, 12f, 0f);
        other.Hunter();
        f.host.RunSeconds(6f);
        Assert.True(other.isEating);
    }

    [Fact]
    public void The_big_monster_reaches_its_target_even_when_it_is_already_close_to_it()
    {
        using var f = new TugFixture(1);
        var monster = f.m.monster!;
        // The roaming tween is killed first so that it cannot move the monster away from the spot
        // set by hand, one unit from its target.
        monster.moveAroundTween?.Kill();
        monster.transform.position = monster._targetPos!.position + new Vector3(1f, 0f, 0f);
        monster.StartAttackState();
        f.host.RunSeconds(3f);
        Assert.True(monster.attacked);
    }

    /// <summary>
    /// Distance on the ground plane only: height is dropped, so a target placed above the floor can
    /// still count as reached.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
