/*
 * Tests how the player, the bots and the traps move and act on one another on a built course. Most
 * tests place a runner at a chosen spot with RunnerFixture.Place, freeze or set up a trap, then
 * run frames or call a single step such as CheckFoward or Slide by hand. Deaths, checkpoints and
 * revives are covered for both player and bots. The last test needs no scene, since it checks the
 * sweep prediction as plain arithmetic.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;
using Quorlix.Minigames.Runner;

namespace Quorlix.Tests.Runner;

public class RunnerTests
{
    /// <summary>
    /// The index follows the order in which the map's child colliders are returned, after keeping
    /// those with the respawn tag; an index past the end throws.
    /// </summary>
    static BoxCollider Checkpoint(RunnerFixture f, int i) =>
        f.Manager.map!.GetComponentsInChildren<BoxCollider>().Where(c => c.CompareTag(CraftTags.Respawn)).ElementAt(i);

    [Fact]
    public void A_revive_puts_the_player_at_the_last_checkpoint_passed_and_a_checkpoint_counts_once()
    {
        using var f = new RunnerFixture();
        f.Start();
        var first = Checkpoint(f, 0);
        var second = Checkpoint(f, 1);
        // The collider is switched off by the first touch, which is what keeps a checkpoint from
        // counting twice.
        f.Player.OnTriggerEnter(first);
        Assert.False(first.enabled);
        f.Player.OnTriggerEnter(second);
        // The respawn point takes its z from the checkpoint passed last, and its x is the middle
        // of the course.
        var at = f.Player.checkPoint;
        Assert.Equal(second.transform.position.Z, at.Z, 3);
        Assert.Equal(0f, at.X);
        f.DieWith(30f);
        // The revive is called on the player directly, so this test does not depend on an offer
        // being made.
        f.Player.Game_Revive();
        Assert.Equal(at, f.Player.transform.position);
        Assert.False(f.Player._isDead);
        // Back on the deck, not in the air over it.
        f.Seconds(0.3f);
        Assert.InRange(f.Player.transform.position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void Without_a_checkpoint_a_revive_puts_the_player_back_at_the_start_even_after_a_change_of_look()
    {
        using var f = new RunnerFixture();
        var start = f.Player.transform.position;
        f.Start();
        // The look is changed well away from the start, so a respawn point wrongly taken from the
        // current position would show up in the last assertion.
        f.Place(f.Player, new Vector3(1f, CraftMapBuilder.Lift, 30f));
        RunnerShell.Match.SkinOverride = 5;
        f.Player.ChangeSkin();
        Assert.Equal(5, f.Player.currentSkin);
        f.DieWith(30f);
        f.Player.Game_Revive();
        Assert.Equal(start, f.Player.transform.position);
    }

    [Fact]
    public void The_player_runs_only_with_the_finger_down_and_starts_able_to()
    {
        using var f = new RunnerFixture();
        Assert.True(f.Player.isCanMove);
        Assert.True(f.Player.Hp > 0);
        f.Start();
        var z0 = f.Player.transform.position.Z;
        f.Seconds(0.5f);
        // The race is running but no finger is down, so z must not change. With the finger down,
        // 3.5 to 5 units in half a second means a speed of 7 to 10 units a second.
        Assert.Equal(z0, f.Player.transform.position.Z, 2);
        f.Player.FingerDown = () => true;
        f.Seconds(0.5f);
        Assert.InRange(f.Player.transform.position.Z - z0, 3.5f, 5f);
    }

    [Fact]
    public void Off_a_pad_the_player_flies_straight_over_the_gap_whatever_the_finger_does()
    {
        using var f = new RunnerFixture();
        f.Start();
        var pad = f.Manager.map!.GetComponentsInChildren<BoxCollider>().First(c => c.CompareTag(CraftTags.JumpBox));
        float padZ = pad.transform.position.Z;
        // The runner starts three units before the pad and in line with it, so running straight
        // ahead carries it on.
        f.Place(f.Player, new Vector3(0f, CraftMapBuilder.Lift, padZ - 3f));
        f.Player.FingerDown = () => true;
        Assert.True(f.Until(() => f.Player._isJump, 2f), "the pad never threw the runner");
        // A drag to the right in mid-air would normally steer the runner; the landing must still
        // be within 0.3 of the middle.
        TouchRotateSingleDrag(new Vector3(1f, 0f, 0f));
        Assert.True(f.Until(() => !f.Player._isJump, 3f));
        var p = f.Player.transform.position;
        Assert.False(f.Player._isDead);
        // The landing must lie beyond the far edge of the gap that belongs to this pad.
        Assert.True(p.Z > CraftCourse.GapAfter(padZ).to, $"landed at {p.Z}");
        Assert.InRange(p.X, -0.3f, 0.3f);
    }

    /// <summary>
    /// Writes the shared steering direction directly, in place of a finger drag.
    /// </summary>
    static void TouchRotateSingleDrag(Vector3 d) => Quorlix.Minigames.Kit.TouchRotateSingle.eulerRotation = d;

    [Fact]
    public void A_saw_kills_the_runner_it_touches_and_leaves_it_where_it_fell()
    {
        using var f = new RunnerFixture();
        f.Start();
        var saw = f.First<Craft_TrapSaw>();
        // With the sweep stopped, the saw stays at the x just read, and the runner placed two
        // units before it must meet it.
        saw.Move = false;
        var at = saw.transform.position;
        f.Place(f.Player, new Vector3(at.X, CraftMapBuilder.Lift, at.Z - 2f));
        f.Player.FingerDown = () => true;
        Assert.True(f.Until(() => f.Player._isDead, 2f), "the saw never killed the runner");
        var where = f.Player.transform.position;
        // The finger is still down here, so an unchanged position shows that a dead runner no
        // longer moves.
        f.Seconds(0.5f);
        Assert.Equal(where, f.Player.transform.position);
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    public void A_bot_that_sees_a_trap_on_one_side_veers_to_the_other(float trapSide, float veer)
    {
        using var f = new RunnerFixture();
        var saw = f.First<Craft_TrapSaw>();
        // The saw must hold still, or its sweep would carry it away from the side under test.
        saw.Move = false;
        // The parent marks the row's place on the course, while the saw's local x is its place
        // across the deck.
        var row = saw.transform.parent!.position;
        saw.transform.localPosition = new Vector3(trapSide * 1.2f, 0f, 0f);
        var bot = f.Manager.bots[0];
        f.Place(bot, new Vector3(trapSide * 1.2f, CraftMapBuilder.Lift, row.Z - 8f));
        f.Frames(2);
        // The bot looks ahead ten times before its heading is read. Multiplying by veer makes a
        // lean to the expected side positive in both cases.
        for (int i = 0; i < 10; i++) bot.CheckFoward();
        Assert.Equal(veer, bot.moveLeft);
        Assert.True(bot._direction.X * veer > 0.1f, $"direction {bot._direction}");
    }

    [Fact]
    public void Near_a_wall_with_a_clear_way_a_bot_straightens_up()
    {
        using var f = new RunnerFixture();
        var bot = f.Manager.bots[0];
        f.Place(bot, new Vector3(3f, CraftMapBuilder.Lift, 8f));
        // A heading turned by 40 degrees has a sideways share of about 0.64, so the zero expected
        // below has to come from the correction.
        bot.tran_Rotate!.localRotation = QuaternionMath.Euler(new Vector3(0f, 40f, 0f));
        f.Frames(1);
        bot.CheckFoward();
        Assert.Equal(0f, bot._direction.X, 3);
    }

    [Fact]
    public void A_bot_killed_while_the_race_runs_gets_back_up_at_its_last_checkpoint_but_not_after_the_time_up()
    {
        using var f = new RunnerFixture();
        f.Start();
        var bot = f.Manager.bots[0];
        var cp = Checkpoint(f, 0);
        bot.OnTriggerEnter(cp);
        bot.SetDied();
        // The wait is taken from the bot's own delay, with a margin, so it holds if the delay is
        // changed.
        f.Seconds(bot.respawnDelay + 0.2f);
        Assert.False(bot._isDead);
        Assert.Equal(cp.transform.position.Z, bot.respawnAt.Z, 3);
        // The time-up kills the bot again, and this time waiting past its delay must not bring it
        // back.
        f.Manager.Game_TimeUp();
        f.Seconds(bot.respawnDelay + 0.5f);
        Assert.True(bot._isDead);
    }

    /// <summary>
    /// A force of 30 gives an impact of length 10 for inputs of length 1 and about 1.41 alike, so
    /// only their direction counts. The vertical part comes out zero or upward even when the input
    /// points down.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, -1f, 0f)]
    [InlineData(0f, -1f, 1f)]
    public void A_shove_is_never_downwards(float x, float y, float z)
    {
        using var f = new RunnerFixture();
        f.Player.AddImpact(new Vector3(x, y, z), 30f);
        Assert.True(f.Player.impact.Y >= 0f);
        Assert.Equal(10f, f.Player.impact.Length(), 3);
    }

    [Fact]
    public void A_pusher_shoves_the_runner_toward_the_far_wall()
    {
        using var f = new RunnerFixture();
        f.Start();
        var pusher = f.First<Craft_PushTrap>();
        // The pusher's side is read as a sign, so the test works for a pusher at either wall.
        float side = MathF.Sign(pusher.transform.position.X);
        var head = pusher.hitbox!;
        float x0 = side * 1f;
        f.Place(f.Player, new Vector3(x0, CraftMapBuilder.Lift, pusher.transform.position.Z - 0f));
        // The push is triggered by hand, so the result does not hang on when the head next comes
        // out.
        head.GetComponent<Craft_PushForward>()!.OnTriggerEnter(f.Player.controller);
        f.Seconds(0.6f);
        // Travel toward the far wall counts as positive on either side: with the pusher at the
        // right, going from 1 to -0.5 gives 1.5. The shove must also have nearly died out by then.
        Assert.True((f.Player.transform.position.X - x0) * -side > 1f, $"at {f.Player.transform.position.X}");
        Assert.True(f.Player.impact.Length() < 0.5f);
    }

    [Fact]
    public void A_saw_sweeping_from_minus_one_to_one_at_two_units_a_second_crosses_in_about_a_second()
    {
        using var f = new RunnerFixture();
        var saw = f.First<Craft_TrapSaw>();
        // With its own motion off, the saw moves only through the Slide calls below.
        saw.Move = false;
        saw.OffsetMin = -1f;
        saw.OffsetMax = 1f;
        saw.speed = 2f;
        saw.transform.localPosition = new Vector3(-1f, 0f, 0f);
        saw._dir = 1;
        int frames = 0;
        // Two units at two units a second take about 60 steps of a sixtieth; the cap of 200 ends
        // the loop if the saw never turns.
        while (saw._dir == 1 && frames < 200) { saw.Slide(1f / 60f); frames++; }
        Assert.InRange(frames / 60f, 0.95f, 1.1f);
        // The saw turns only after passing the bound and is not pulled back onto it, so it stands
        // slightly beyond 1 until the next step.
        Assert.True(saw.transform.localPosition.X > 1f);
        float turnedAt = saw.transform.localPosition.X;
        saw.Slide(1f / 60f);
        Assert.True(saw.transform.localPosition.X < turnedAt);
    }

    /// <summary>
    /// Traced for the fourth row: 1.5 seconds at speed 2 is 3 units, so from 0.5 it goes 1.5 down
    /// to -1, turns, and climbs 1.5 back to 0.5. A start on a bound facing outward turns at once,
    /// and 8 units are two full cycles.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0.5f, 1f)]
    [InlineData(0f, 1, 1f, 0f)]
    [InlineData(0.5f, -1, 0.75f, -1f)]
    [InlineData(0.5f, -1, 1.5f, 0.5f)]
    [InlineData(-1f, -1, 0.5f, 0f)]
    [InlineData(0f, 1, 4f, 0f)]
    public void The_sweep_ahead_turns_at_the_bounds(float x, int dir, float seconds, float expected) =>
        Assert.Equal(expected, Craft_SweepTrap.XAfter(x, dir, -1f, 1f, 2f, seconds), 3);
}
