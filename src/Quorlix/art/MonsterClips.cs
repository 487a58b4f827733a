/*
 * Defines the monsters' moves as functions that compute a pose from normalised time, with no
 * stored keyframes. The first use of Controller builds it from Set, which in turn builds the clips
 * and their aliases; both are then kept in static fields and shared. Each sampler resets the pose
 * and then sets joints through PoseKit, in degrees.
 */
using Quorlix.Engine;
using static Quorlix.Art.PoseKit;

namespace Quorlix.Art;

/// <summary>The monsters' clips: heavy, stomping versions of the humanoid moves plus sitting down to eat.</summary>
public static class MonsterClips
{
    public const string Idle = "idle", Walk = "walk", Run = "run", Attack = "attack", Die = "die", Eat = "eat", Win = "win";

    /// <summary>
    /// Handed to the controller as its list of clips. A new clip needs an entry here as well as in
    /// Build.
    /// </summary>
    public static readonly string[] Names = { Idle, Walk, Run, Attack, Die, Eat, Win };

    /// <summary>
    /// Other names that lead to the same clips, matched with exact case: "Dead" plays die and
    /// "Sitdown" plays eat.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Aliases = new Dictionary<string, string>
    {
        ["Idle"] = Idle, ["isIdle"] = Idle, ["Walk"] = Walk, ["Run"] = Run, ["Attack"] = Attack, ["Die"] = Die,
        ["Dead"] = Die, ["Sitdown"] = Eat, ["Win"] = Win,
    };

    static AnimationSet? set;
    static RuntimeAnimatorController? controller;
    public static AnimationSet Set => set ??= Build();

    /// <summary>The shared monster controller: triggers by clip name, the "isIdle" flag, attacks fall back to idle.</summary>
    public static RuntimeAnimatorController Controller => controller ??= ControllerFactory.Build("monster", Set, Idle, Names,
        new[] { "isIdle" }, new Dictionary<string, string> { [Attack] = Idle });

    static AnimationSet Build()
    {
        var s = new AnimationSet("monster");
        s.Add(new ProceduralClip(Idle, 2.6f, true, SampleIdle));
        s.Add(new ProceduralClip(Walk, 1.3f, true, (p, t) => SampleStomp(p, t, 24f, 0.04f)));
        s.Add(new ProceduralClip(Run, 0.8f, true, (p, t) => SampleStomp(p, t, 40f, 0.08f)));
        s.Add(new ProceduralClip(Attack, 0.9f, false, SampleAttack));
        s.Add(new ProceduralClip(Die, 1.4f, false, SampleDie));
        s.Add(new ProceduralClip(Eat, 1.2f, true, SampleEat));
        s.Add(new ProceduralClip(Win, 1.0f, true, SampleWin));
        CharacterClips.AddAliases(s, Aliases);
        return s;
    }

    static void SampleIdle(Pose p, float t)
    {
        p.Reset();
        // Breathing: b drives the spine, arms and hips together, while the head's turn runs a
        // quarter cycle ahead so the two don't peak at once.
        float b = Wave(t);
        Spine(p, 8f + 3f * b, chest: 2f * b);
        Arm(p, -1, 10f, 8f + 3f * b, 25f);
        Arm(p, 1, 10f, 8f + 3f * b, 25f);
        Leg(p, -1, 8f, 6f, 16f);
        Leg(p, 1, 8f, 6f, 16f);
        p.Set(HumanBone.Head, -6f * b, 8f * Wave(t, 0.25f));
        p.hipsOffset.Y = -0.03f + 0.015f * b;
    }

    static void SampleStomp(Pose p, float t, float stride, float bounce)
    {
        p.Reset();
        // s swings the legs and c, a quarter cycle ahead, is positive while the left leg moves
        // forward. So only the swinging knee bends further: at t = 0 the left is at 45 degrees and
        // the right at 15. The hips are highest then, as the legs pass.
        float s = Wave(t), c = Wave(t, 0.25f);
        Leg(p, -1, stride * s, 8f, 15f + 30f * MathF.Max(0f, c));
        Leg(p, 1, -stride * s, 8f, 15f + 30f * MathF.Max(0f, -c));
        Arm(p, -1, -stride * 0.8f * s, 14f, 30f);
        Arm(p, 1, stride * 0.8f * s, 14f, 30f);
        Spine(p, 12f, twist: 8f * s, lean: 6f * s);
        p.Set(HumanBone.Head, -8f);
        p.hipsOffset.Y = -0.04f + bounce * MathF.Abs(c);
    }

    static void SampleAttack(Pose p, float t)
    {
        p.Reset();
        // Three phases: raise until 0.45, slam until 0.6, a hold, then recover from 0.75. The arms
        // go to 175 degrees, down to 175 - 135 = 40, and settle at 10.
        float raise = Smooth(t / 0.45f), slam = Smooth((t - 0.45f) / 0.15f), recover = Smooth((t - 0.75f) / 0.25f);
        float arms = (175f * raise - 135f * slam) * (1f - recover) + 10f * recover;
        Arm(p, -1, arms, 18f, 20f);
        Arm(p, 1, arms, 18f, 20f);
        Spine(p, (-15f * raise + 45f * slam) * (1f - recover) + 8f * recover);
        p.Set(HumanBone.Head, -25f * raise * (1f - slam));
        Leg(p, -1, 25f, 10f, 25f + 20f * slam);
        Leg(p, 1, -10f, 10f, 25f + 20f * slam);
        p.hipsOffset.Y = -0.12f * slam * (1f - recover);
    }

    static void SampleDie(Pose p, float t)
    {
        p.Reset();
        // The fall speeds up and is complete at t = 0.8; the rest of the clip holds the pose. At t
        // = 0.4, a is 0.25.
        float a = EaseIn(t / 0.8f);
        // Turning the hips tips the whole figure forward, since every other joint hangs below
        // them.
        p.Set(HumanBone.Hips, 85f * a);
        p.hipsOffset = new System.Numerics.Vector3(0f, -0.72f * a, 0.4f * a);
        Arm(p, -1, 150f * a, 40f * a, 10f);
        Arm(p, 1, 150f * a, 40f * a, 10f);
        Leg(p, -1, -10f * a, 10f, 10f);
        Leg(p, 1, -10f * a, 10f, 10f);
        p.Set(HumanBone.Head, -20f * a, 25f * a);
    }

    static void SampleEat(Pose p, float t)
    {
        p.Reset();
        // The absolute value turns two sine cycles into four chews per loop. The right arm uses 1
        // - chew, so the hands take turns.
        float chew = MathF.Abs(Wave(t * 2f));
        // Equal thigh and knee angles keep the shins upright and the feet level while seated.
        Leg(p, -1, 85f, 20f, 85f);
        Leg(p, 1, 85f, 20f, 85f);
        p.hipsOffset.Y = -0.55f;
        Spine(p, 15f + 6f * chew);
        Arm(p, -1, 70f + 30f * chew, 10f, 90f);
        Arm(p, 1, 70f + 30f * (1f - chew), 10f, 90f);
        p.Set(HumanBone.Head, 10f * chew - 10f);
    }

    static void SampleWin(Pose p, float t)
    {
        p.Reset();
        // Two beats per loop; the opposite signs below make one arm rise from 80 to 105 as the
        // other drops to 55.
        float beat = Wave(t * 2f);
        Spine(p, -15f, chest: -5f);
        Arm(p, -1, 80f + 25f * beat, 5f, 100f);
        Arm(p, 1, 80f - 25f * beat, 5f, 100f);
        Leg(p, -1, 5f, 14f, 10f);
        Leg(p, 1, 5f, 14f, 10f);
        p.Set(HumanBone.Head, -30f);
    }
}
