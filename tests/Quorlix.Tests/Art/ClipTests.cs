/*
 * Checks the animation clips of the humanoid figures and the monsters, first as data and then in
 * play. The data tests look names up in the clip sets and state graphs, and sample clips into a
 * Pose to examine the bones directly. The play tests create a GameHost, build a figure, set
 * triggers or flags on its Animator and run frames before reading the current state. Time passes
 * only through the host, so a state change shows up only after it has run.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Game;
using Quorlix.Engine;

namespace Quorlix.Tests.Art;

public class ClipTests
{
    /// <summary>The names the minigames and screens ask the figures for.</summary>
    public static TheoryData<string> GameNames => new()
    {
        Quorlix.Core.Game.Constant.ANIM_IDLE, Quorlix.Core.Game.Constant.ANIM_RUN, Quorlix.Core.Game.Constant.ANIM_DIE, Quorlix.Core.Game.Constant.ANIM_ATTACK,
        Quorlix.Core.Game.Constant.ANIM_WIN, Quorlix.Core.Game.Constant.ANIM_FALL, Quorlix.Core.Game.Constant.ANIM_FALL_END, Quorlix.Core.Game.Constant.ANIM_JUMP,
        "walk", "pull", "dance", "hang", "gotShot", "goal", "fallEnd", "pose_0", "pose_1", "pose_2", "pose_3", "pose_4",
        "Idle", "Run", "Dead", "Win", "Dance", "Attack", "Walk_Up", "Idle_InGame", "Start", "Slip", "Step", "Fall", "Die",
    };

    [Theory]
    [MemberData(nameof(GameNames))]
    public void The_humanoid_set_and_controller_answer_to_every_name_the_game_uses(string name)
    {
        // A name has to be known in three places: as a clip, as a state and as a parameter. The
        // graph lookups give a negative index for an unknown name, so index 0 is a valid hit.
        Assert.True(CharacterClips.Set.Has(name), $"no clip {name}");
        var graph = CharacterClips.Controller.stateMachine;
        Assert.True(graph.FindState(name) >= 0, $"no state {name}");
        Assert.True(graph.FindParameter(name) >= 0, $"no trigger or flag {name}");
    }

    [Fact]
    public void Every_clip_writes_sound_poses_and_loops_join_up()
    {
        var pose = new Pose();
        foreach (var set in new[] { CharacterClips.Set, MonsterClips.Set })
            foreach (var clip in set.Clips)
            {
                // Eleven samples include both ends: for a clip of 2 seconds, k = 3 samples at 0.6.
                for (int k = 0; k <= 10; k++)
                {
                    clip.Sample(pose, clip.length * k / 10f);
                    // A rotation has to be a unit quaternion; any other length would distort the
                    // bone.
                    Assert.All(pose.rotations, q => Assert.InRange(q.Length(), 0.999f, 1.001f));
                    Assert.True(float.IsFinite(pose.hipsOffset.Length()) && pose.hipsOffset.Length() < 1f, $"{clip.name}: hips thrown {pose.hipsOffset}");
                }
                // A clip that plays once may end in a different pose from its first, so only loops
                // are held to the rest.
                if (!clip.loop) continue;
                var start = new Pose();
                clip.Sample(start, 0f);
                // Stops just short of the end, since a loop sampled at its exact length could wrap
                // to the start and be compared with itself.
                clip.Sample(pose, clip.length * 0.9999f);
                for (int b = 0; b < Pose.BoneCount; b++)
                    Assert.True(QuaternionMath.Angle(start.rotations[b], pose.rotations[b]) < 2f, $"{set.name}/{clip.name}: {(HumanBone)b} jumps at the loop");
            }
    }

    [Fact]
    public void Poses_differ_so_frozen_runners_do_not_all_stand_alike()
    {
        var poses = Enumerable.Range(0, CharacterClips.PoseCount).Select(i =>
        {
            var p = new Pose();
            CharacterClips.Set.Get("pose_" + i)!.Sample(p, 0f);
            return p;
        }).ToArray();
        // Taking j below i compares each pair once, so five poses make ten pairs. One bone more
        // than 20 degrees apart is enough to tell two poses apart.
        for (int i = 0; i < poses.Length; i++)
            for (int j = 0; j < i; j++)
                Assert.True(Enumerable.Range(0, Pose.BoneCount).Max(b => QuaternionMath.Angle(poses[i].rotations[b], poses[j].rotations[b])) > 20f, $"pose_{i} and pose_{j} are alike");
    }

    [Fact]
    public void A_built_figure_runs_on_its_trigger_dies_lying_down_and_attacks_back_to_idle()
    {
        var host = new GameHost();
        var figure = CharacterBuilder.Build(0);
        var animator = figure.GetComponent<Animator>()!;
        var head = figure.GetComponent<Rig>()![HumanBone.Head]!;
        // Lets the idle pose take hold first, so the height measured next is that of a standing
        // head.
        host.RunFrames(5);
        float standing = head.position.Y;
        Assert.Equal("idle", animator.GetCurrentAnimatorStateInfo(0).name);

        animator.SetTrigger("run");
        host.RunFrames(12);
        Assert.Equal("run", animator.GetCurrentAnimatorStateInfo(0).name);

        // The attack plays once and then leads to idle, not back to the run it interrupted.
        animator.SetTrigger("attack");
        host.RunSeconds(1.2f);
        Assert.Equal("idle", animator.GetCurrentAnimatorStateInfo(0).name);

        animator.SetTrigger("die");
        host.RunSeconds(1.5f);
        // With a standing head at 1.6 the limit is 0.56, which a figure that merely crouched or
        // knelt would hardly reach.
        Assert.True(head.position.Y < standing * 0.35f, $"head still at {head.position.Y} after dying");
    }

    [Fact]
    public void Held_flags_pick_the_strongest_and_let_go_back_to_idle()
    {
        var host = new GameHost();
        var animator = CharacterBuilder.Build(0).GetComponent<Animator>()!;
        animator.SetBool("Start", true);
        host.RunFrames(12);
        Assert.Equal("Start", animator.GetCurrentAnimatorStateInfo(0).name);
        // Start stays set underneath, so this checks that Win outranks it. Clearing Win brings
        // Start back without setting it again, and idle returns only when both are off.
        animator.SetBool("Win", true);
        host.RunFrames(10);
        Assert.Equal("Win", animator.GetCurrentAnimatorStateInfo(0).name);
        animator.SetBool("Win", false);
        host.RunFrames(12);
        Assert.Equal("Start", animator.GetCurrentAnimatorStateInfo(0).name);
        animator.SetBool("Start", false);
        host.RunFrames(12);
        Assert.Equal("idle", animator.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void Monsters_answer_to_their_states()
    {
        var host = new GameHost();
        // Has to come before Instantiate, which finds the monster by the registered prefix and
        // kind.
        MonsterBuilder.RegisterTemplates();
        var monster = Templates.Instantiate(MonsterBuilder.TemplatePrefix + MonsterKind.Grumbo);
        Assert.NotEmpty(monster.GetComponent<CharSkin>()!._outline);
        var animator = monster.GetComponent<Animator>()!;
        // "Walk" and "walk" are both listed because the game may ask for either spelling.
        foreach (var state in new[] { "attack", "die", "Walk", "Sitdown", "walk", "eat" })
            Assert.True(MonsterClips.Controller.stateMachine.FindState(state) >= 0, state);
        // Play names the state directly, while the trigger below goes through the graph's
        // transitions and ends in idle once the attack is over.
        animator.Play("Walk");
        host.RunFrames(12);
        Assert.Equal("Walk", animator.GetCurrentAnimatorStateInfo(0).name);
        animator.SetTrigger("attack");
        host.RunSeconds(1.3f);
        Assert.Equal("idle", animator.GetCurrentAnimatorStateInfo(0).name);
    }
}
