using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// Small posing helpers for procedural clips. Angles are degrees. For a limb hanging down, a positive
/// <c>forward</c> swings it towards +Z (the way the figure faces), <c>outward</c> lifts it away from the body,
/// and elbow and knee values bend the joint the way it naturally folds. Side is −1 for left, +1 for right.
/// </summary>
public static class PoseKit
{
    public static void Arm(Pose p, int side, float forward, float outward, float elbow)
    {
        var (upper, lower) = side < 0 ? (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm) : (HumanBone.RightUpperArm, HumanBone.RightLowerArm);
        p.Set(upper, -forward, 0f, outward * side);
        p.Set(lower, -elbow);
    }

    /// <summary>Poses a leg; the foot stays level with the ground unless the leg says otherwise.</summary>
    public static void Leg(Pose p, int side, float forward, float outward, float knee)
    {
        var (upper, lower, foot) = side < 0
            ? (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot)
            : (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot);
        p.Set(upper, -forward, 0f, outward * side);
        p.Set(lower, knee);
        p.Set(foot, forward - knee);
    }

    /// <summary>Bends the spine forward (negative leans back), with extra chest bend, a twist about the vertical and a side lean.</summary>
    public static void Spine(Pose p, float bend, float chest = 0f, float twist = 0f, float lean = 0f)
    {
        p.Set(HumanBone.Spine, bend * 0.5f, twist * 0.5f, lean * 0.5f);
        p.Set(HumanBone.Chest, bend * 0.5f + chest, twist * 0.5f, lean * 0.5f);
    }

    /// <summary>A sine over one cycle of normalised time, with a phase offset in cycles.</summary>
    public static float Wave(float t, float phase = 0f) => MathF.Sin((t + phase) * MathF.PI * 2f);

    /// <summary>Smoothstep of a clamped 0..1 value.</summary>
    public static float Smooth(float x)
    {
        x = Mathf.Clamp01(x);
        return x * x * (3f - 2f * x);
    }

    public static float EaseIn(float x)
    {
        x = Mathf.Clamp01(x);
        return x * x;
    }

    /// <summary>Rises from 0 to 1 and back between <paramref name="start"/> and <paramref name="end"/> (a half sine).</summary>
    public static float Bump(float t, float start, float end)
    {
        if (t <= start || t >= end) return 0f;
        return MathF.Sin((t - start) / (end - start) * MathF.PI);
    }
}
