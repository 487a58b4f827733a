namespace Quorlix.Engine.Tests.Animation;

/// <summary>A two-bone figure with an animator, and clips whose pose says which clip and how far: spine pitch = base + 20° × progress.</summary>
internal sealed class AnimatorFixture
{
    public readonly GameHost Host;
    public readonly GameObject Figure;
    public readonly Animator Animator;
    public readonly Transform Spine;

    public AnimatorFixture(RuntimeAnimatorController controller, GameHost? host = null)
    {
        Host = host ?? new GameHost();
        Figure = new GameObject("figure");
        var hips = new GameObject("hips", Figure.transform).transform;
        Spine = new GameObject("spine", hips).transform;
        var rig = Figure.AddComponent<Rig>();
        rig.SetBone(HumanBone.Hips, hips);
        rig.SetBone(HumanBone.Spine, Spine);
        Animator = Figure.AddComponent<Animator>();
        Animator.runtimeAnimatorController = controller;
    }

    public static ProceduralClip Clip(string name, float length, bool loop, float baseAngle = 0f)
        => new(name, length, loop, (pose, n) => pose.Set(HumanBone.Spine, baseAngle + 20f * n));

    /// <summary>The spine's pitch in degrees, read back from the rig.</summary>
    public float SpinePitch
    {
        get
        {
            var q = Spine.localRotation;
            return 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;
        }
    }

    public string State => Animator.GetCurrentAnimatorStateInfo(0).name;
    public float Normalized => Animator.GetCurrentAnimatorStateInfo(0).normalizedTime;

    /// <summary>A character graph: Idle (loop 1 s), Run (loop 0.5 s) by the bool "Run", Jump (once, 0.5 s) by the trigger "jump" from any state, back to Idle at its end.</summary>
    public static RuntimeAnimatorController Character(float fade = 0f, AnimationSet? set = null)
    {
        var sm = new AnimatorStateMachine("character")
            .AddBool("Run").AddTrigger("jump").AddInt("mode").AddFloat("speed", 1f);
        sm.AddState("Idle", "idle");
        sm.AddState("Run", "run");
        sm.AddState("Jump", "jump");
        sm.AddTransition("Idle", "Run", fade).When("Run");
        sm.AddTransition("Run", "Idle", fade).WhenNot("Run");
        sm.AddAnyStateTransition("Jump", fade).When("jump");
        sm.AddTransition("Jump", "Idle", fade).AfterExitTime(1f);
        return new RuntimeAnimatorController("character", sm, set ?? DefaultSet());
    }

    public static AnimationSet DefaultSet() => new AnimationSet("default")
        .Add(Clip("idle", 1f, true, 0f))
        .Add(Clip("run", 0.5f, true, 30f))
        .Add(Clip("jump", 0.5f, false, 60f));
}
