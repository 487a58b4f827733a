/*
 * Measures what it costs to step a crowd of animators by one frame. Setup builds one host and
 * gives each figure a child object per HumanBone value, with a single controller shared by the
 * whole crowd. StepOneFrame then changes the parameters of one figure and updates all the
 * animators by 1/60 s. The frame counter and the animators' states carry over from call to call,
 * so successive calls meet the crowd in different mixes of states.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorlix.Engine;

namespace Quorlix.Bench;

/// <summary>A crowd of animated 17-bone figures stepped for one frame, with parameters changing as in play.</summary>
[MemoryDiagnoser]
public class AnimatorCrowdBench
{
    [Params(100)]
    public int Figures;

    [Params(true, false)]
    public bool PoseRigs;

    GameHost host = null!;
    readonly List<Animator> animators = new();
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        host.World.Animators.PoseRigs = PoseRigs;
        var controller = Controller();
        foreach (var _ in Enumerable.Range(0, Figures))
        {
            var go = new GameObject("figure");
            var rig = go.AddComponent<Rig>();
            foreach (var bone in Enum.GetValues<HumanBone>()) rig.SetBone(bone, new GameObject(bone.ToString(), go.transform).transform);
            var a = go.AddComponent<Animator>();
            a.runtimeAnimatorController = controller;
            animators.Add(a);
        }
    }

    [Benchmark]
    public void StepOneFrame()
    {
        // Visits the figures in turn. With 100 figures, calls 0 to 99 set Run to true on one
        // figure each and calls 100 to 199 set it back to false.
        var a = animators[frame % animators.Count];
        a.SetBool("Run", (frame / animators.Count) % 2 == 0);
        // 13 shares no factor with 100, so over 1300 calls the trigger reaches each of the 100
        // figures once.
        if (frame % 13 == 0) a.SetTrigger("jump");
        frame++;
        host.World.Animators.Update(1f / 60f, 1f / 60f);
    }

    static RuntimeAnimatorController Controller()
    {
        var sm = new AnimatorStateMachine("crowd").AddBool("Run").AddTrigger("jump");
        sm.AddState("Idle", "idle");
        sm.AddState("Run", "run");
        sm.AddState("Jump", "jump");
        sm.AddTransition("Idle", "Run", 0.1f).When("Run");
        sm.AddTransition("Run", "Idle", 0.1f).WhenNot("Run");
        sm.AddAnyStateTransition("Jump", 0.1f).When("jump");
        // The only way out of Jump, so a figure that has jumped depends on it to reach Idle and
        // Run again.
        sm.AddTransition("Jump", "Idle", 0.1f).AfterExitTime(1f);
        Action<Pose, float> swing = (p, t) =>
        {
            // One full sine per unit of t, peaking at 30 when t is 0.25. Opposite signs move the
            // left arm with the right leg, and the hips rise by at most 0.06.
            float s = MathF.Sin(t * MathF.Tau) * 30f;
            p.Set(HumanBone.LeftUpperArm, s);
            p.Set(HumanBone.RightUpperArm, -s);
            p.Set(HumanBone.LeftUpperLeg, -s);
            p.Set(HumanBone.RightUpperLeg, s);
            p.hipsOffset = new Vector3(0f, MathF.Abs(s) * 0.002f, 0f);
        };
        var set = new AnimationSet("crowd")
            .Add(new ProceduralClip("idle", 1f, true, swing))
            .Add(new ProceduralClip("run", 0.5f, true, swing))
            .Add(new ProceduralClip("jump", 0.6f, false, swing));
        return new RuntimeAnimatorController("crowd", sm, set);
    }
}
