/*
 * Builds the humanoid's clips as functions of time and caches them together with the controller
 * that plays them. The first read of Controller reads Set, which runs Build; the results are then
 * shared, so a change to one reaches every figure. A sampler resets the pose, itself or through
 * SamplePull, then sets limbs, spine, head and hips from t alone and keeps nothing between calls.
 * The samplers treat t as the share of the clip played, not as its length: attack has length 0.6
 * yet recovers from t = 0.65 to 1.
 */
using Quorlix.Engine;
using static Quorlix.Art.PoseKit;

namespace Quorlix.Art;

/// <summary>
/// The humanoid's animation clips, built in code once and shared by every figure. Besides the main names
/// the set answers to the capitalised state names some controllers use ("Run", "Dead", "Start" …).
/// </summary>
public static class CharacterClips
{
    /// <summary>Freeze poses "pose_0" … "pose_4".</summary>
    public const int PoseCount = 5;

    /// <summary>
    /// These strings are the keys of the set, and the tables below are built from them. A new clip
    /// needs its constant here, an entry in Names (which also makes it a trigger) and an Add in
    /// Build.
    /// </summary>
    public const string Idle = "idle", Walk = "walk", Run = "run", Jump = "jump", Fall = "fall", FallEnd = "fall_end",
        Die = "die", Win = "win", Attack = "attack", Pull = "pull", Dance = "dance", Hang = "hang",
        GotShot = "gotShot", Slip = "slip", Step = "step";

    /// <summary>Every clip name the humanoid set holds under its own name.</summary>
    public static readonly string[] Names =
    {
        Idle, Walk, Run, Jump, Fall, FallEnd, Die, Win, "pose_0", "pose_1", "pose_2", "pose_3", "pose_4",
        Attack, Pull, Dance, Hang, GotShot, Slip, Step,
    };

    /// <summary>Other names controllers ask for, and the clip each one plays.</summary>
    public static readonly IReadOnlyDictionary<string, string> Aliases = new Dictionary<string, string>
    {
        ["Idle"] = Idle, ["Idle_InGame"] = Idle, ["Idle_Army"] = Idle, ["Walk"] = Walk, ["Walk_Up"] = Walk,
        ["Run"] = Run, ["Free_Run"] = Run, ["Dead"] = Die, ["Die"] = Die, ["Win"] = Win, ["goal"] = Win,
        ["Dance"] = Dance, ["Attack"] = Attack, ["Ulti"] = Attack, ["Push_Player_Other"] = Attack,
        ["Pose_InGame"] = "pose_0", ["Pose_InHome"] = "pose_1", ["fallEnd"] = FallEnd, ["Fall"] = Fall,
        ["Start"] = Pull, ["Slip"] = Slip, ["Step"] = Step, ["Jump"] = Jump, ["Hang"] = Hang,
    };

    /// <summary>Triggers the humanoid's controller answers to: every clip name plus a few spellings other controllers use.</summary>
    public static readonly string[] Triggers = Names.Concat(new[] { "goal", "fallEnd" }).ToArray();

    /// <summary>Bool flags that hold a state while set, strongest first (lobby crowd and tug-of-war flags).</summary>
    public static readonly string[] Flags =
    {
        "Die", "Dead", "Fall", "Win", "Dance", "Slip", "Attack", "Ulti", "Push_Player_Other", "Step", "Start",
        "Run", "Walk_Up", "Pose_InGame", "Pose_InHome", "Idle_InGame", "Idle_Army", "Idle",
    };

    /// <summary>One-shot clips that go back to standing when they end.</summary>
    public static readonly IReadOnlyDictionary<string, string> Returns = new Dictionary<string, string>
    {
        [FallEnd] = Idle, [Attack] = Idle, ["fallEnd"] = Idle,
    };

    /// <summary>
    /// Null until Set is first read; Build then runs and its result is kept.
    /// </summary>
    static AnimationSet? set;
    /// <summary>
    /// Filled on the first read of Controller, which also fills the set if nothing has asked for it
    /// yet.
    /// </summary>
    static RuntimeAnimatorController? controller;

    /// <summary>The shared set of humanoid clips.</summary>
    public static AnimationSet Set => set ??= Build();

    /// <summary>The shared controller every humanoid figure's animator runs.</summary>
    public static RuntimeAnimatorController Controller =>
        controller ??= ControllerFactory.Build("humanoid", Set, Idle, Triggers, Flags, Returns, new[] { "speed", "animSpeed" });

    /// <summary>
    /// Registers the clips under their own names first and the aliases last. The number after each
    /// name is the clip's length and the flag says whether it loops; the clips listed in Returns
    /// are one-shots, so theirs is false.
    /// </summary>
    static AnimationSet Build()
    {
        var s = new AnimationSet("humanoid");
        s.Add(new ProceduralClip(Idle, 2.4f, true, SampleIdle));
        s.Add(new ProceduralClip(Walk, 1.0f, true, SampleWalk));
        s.Add(new ProceduralClip(Run, 0.62f, true, SampleRun));
        s.Add(new ProceduralClip(Jump, 0.55f, false, SampleJump));
        s.Add(new ProceduralClip(Fall, 0.8f, true, SampleFall));
        s.Add(new ProceduralClip(FallEnd, 0.7f, false, SampleFallEnd));
        s.Add(new ProceduralClip(Die, 1.1f, false, SampleDie));
        s.Add(new ProceduralClip(Win, 0.9f, true, SampleWin));
        // The freeze poses loop because each holds a slight sway. Their numbers must run from 0 to
        // PoseCount - 1, the count that CharSkin.numAnimPose hands on.
        s.Add(new ProceduralClip("pose_0", 2f, true, SamplePoseCheer));
        s.Add(new ProceduralClip("pose_1", 2f, true, SamplePoseAirplane));
        s.Add(new ProceduralClip("pose_2", 2f, true, SamplePoseFlamingo));
        s.Add(new ProceduralClip("pose_3", 2f, true, SamplePoseDuck));
        s.Add(new ProceduralClip("pose_4", 2f, true, SamplePoseStride));
        s.Add(new ProceduralClip(Attack, 0.6f, false, SampleAttack));
        s.Add(new ProceduralClip(Pull, 1.0f, true, SamplePull));
        s.Add(new ProceduralClip(Dance, 1.2f, true, SampleDance));
        s.Add(new ProceduralClip(Hang, 1.6f, true, SampleHang));
        s.Add(new ProceduralClip(GotShot, 0.5f, false, SampleGotShot));
        s.Add(new ProceduralClip(Slip, 0.6f, false, SampleSlip));
        s.Add(new ProceduralClip(Step, 0.8f, true, SampleStep));
        // Must follow the Adds above: an alias whose target is not in the set yet is skipped
        // without an error.
        AddAliases(s, Aliases);
        return s;
    }

    /// <summary>Adds, for each alias, a clip of that name that plays the target clip.</summary>
    public static void AddAliases(AnimationSet s, IReadOnlyDictionary<string, string> aliases)
    {
        // A clip already held under the alias name wins over the alias. AliasClip copies the
        // target's events when it is made, so events added to the target later do not reach it.
        foreach (var (alias, target) in aliases)
            if (!s.Has(alias) && s.Get(target) is { } clip) s.Add(new AliasClip(alias, clip));
    }

    /// <summary>
    /// One slow wave b drives spine, arms and hips together as breathing, while the head turns on a
    /// wave shifted by a quarter.
    /// </summary>
    static void SampleIdle(Pose p, float t)
    {
        // A pose may still hold what another clip wrote, and a sampler sets only some of the
        // bones, so the reset has to come first.
        p.Reset();
        float b = Wave(t);
        Spine(p, 2f + b * 1.5f, chest: 1f + b);
        p.Set(HumanBone.Head, -b * 2f, Wave(t, 0.25f) * 3f);
        Arm(p, -1, 4f, 5f + b * 2f, 10f);
        Arm(p, 1, 4f, 5f + b * 2f, 10f);
        p.hipsOffset.Y = b * 0.008f;
    }

    /// <summary>
    /// Legs swing on s with opposite signs, and each arm swings against the leg on its own side.
    /// The shifted wave c bends one knee at a time: at c = 1 the left knee is at 8 + 22 = 30 and
    /// the right stays at 8.
    /// </summary>
    static void SampleWalk(Pose p, float t)
    {
        p.Reset();
        float s = Wave(t), c = Wave(t, 0.25f);
        Leg(p, -1, 26f * s, 0f, 8f + 22f * MathF.Max(0f, c));
        Leg(p, 1, -26f * s, 0f, 8f + 22f * MathF.Max(0f, -c));
        Arm(p, -1, -22f * s, 6f, 14f);
        Arm(p, 1, 22f * s, 6f, 14f);
        Spine(p, 3f, twist: 5f * s);
        // The absolute value lifts the hips for either sign of c, once per step: from -0.015 at c
        // = 0 to 0.005 at c = 1 or -1.
        p.hipsOffset.Y = -0.015f + 0.02f * MathF.Abs(c);
    }

    /// <summary>
    /// Built like the walk with larger swings, elbows held at 80 and a forward lean of 14 that the
    /// head offsets with -10. A knee never goes below 25; at c = 1 the left one reaches 80.
    /// </summary>
    static void SampleRun(Pose p, float t)
    {
        p.Reset();
        float s = Wave(t), c = Wave(t, 0.25f);
        Leg(p, -1, 46f * s, 0f, 25f + 55f * MathF.Max(0f, c));
        Leg(p, 1, -46f * s, 0f, 25f + 55f * MathF.Max(0f, -c));
        Arm(p, -1, -50f * s, 10f, 80f);
        Arm(p, 1, 50f * s, 10f, 80f);
        Spine(p, 14f, chest: 2f, twist: -9f * s);
        p.Set(HumanBone.Head, -10f);
        p.hipsOffset.Y = -0.04f + 0.06f * MathF.Abs(c);
    }

    /// <summary>
    /// Blends a crouch into a flight pose. The flight starts at t = 0.25, before the crouch window
    /// closes at 0.3, so the two overlap without a stop between them. With crouch at 0 and air at 1
    /// the left leg is at 45 with its knee at 70, the right at -10 and 25, and both arms at 165.
    /// </summary>
    static void SampleJump(Pose p, float t)
    {
        p.Reset();
        float crouch = Bump(t, 0f, 0.3f);
        float air = Smooth((t - 0.25f) / 0.3f);
        Leg(p, -1, 30f * crouch + 45f * air, 0f, 55f * crouch + 70f * air);
        Leg(p, 1, 30f * crouch - 10f * air, 0f, 55f * crouch + 25f * air);
        Arm(p, -1, -35f * crouch + 165f * air, 15f, 20f);
        Arm(p, 1, -35f * crouch + 165f * air, 15f, 20f);
        Spine(p, 18f * crouch - 6f * air);
        p.hipsOffset.Y = -0.14f * crouch;
    }

    /// <summary>
    /// Arms and legs flail with opposite signs on the two sides. At s = 1 the left arm is at 165
    /// and the right at 115.
    /// </summary>
    static void SampleFall(Pose p, float t)
    {
        p.Reset();
        float s = Wave(t), c = Wave(t, 0.25f);
        Arm(p, -1, 140f + 25f * s, 35f, 25f);
        Arm(p, 1, 140f - 25f * s, 35f, 25f);
        Leg(p, -1, 25f * s, 8f, 40f + 20f * c);
        Leg(p, 1, -25f * s, 8f, 40f - 20f * c);
        Spine(p, -10f);
        p.Set(HumanBone.Head, -18f);
    }

    /// <summary>
    /// Starts in the deepest crouch (c = 1, hips down 0.24) and straightens as c falls to 0. What
    /// remains is an arm spread of 5 and a spine of 2, the same base values SampleIdle uses, so the
    /// return to idle listed in Returns has little to jump.
    /// </summary>
    static void SampleFallEnd(Pose p, float t)
    {
        p.Reset();
        float c = 1f - Smooth(t / 0.9f);
        Leg(p, -1, 45f * c, 6f * c, 85f * c);
        Leg(p, 1, 45f * c, 6f * c, 85f * c);
        Arm(p, -1, 45f * c, 35f * c + 5f, 20f);
        Arm(p, 1, 45f * c, 35f * c + 5f, 20f);
        Spine(p, 25f * c + 2f);
        p.hipsOffset.Y = -0.24f * c;
    }

    /// <summary>
    /// Falls backwards until t = 0.65, then rocks once while settling.
    /// </summary>
    static void SampleDie(Pose p, float t)
    {
        p.Reset();
        float a = EaseIn(t / 0.65f);
        // The sine is 0 at t = 0.65 and the fading factor is 0 at t = 1, so the rock joins the
        // fall and the final rest without a jump. Halfway, at t = 0.825, settle is 1 * 0.5 = 0.5,
        // which adds 3 degrees to the hips.
        float settle = t > 0.65f ? MathF.Sin((t - 0.65f) / 0.35f * MathF.PI) * (1f - Mathf.Clamp01((t - 0.65f) / 0.35f)) : 0f;
        p.Set(HumanBone.Hips, -88f * a + 6f * settle);
        // The hips rest at 0.78, so at a = 1 they end 0.16 above the ground, a little over half
        // the torso's depth of 0.26.
        p.hipsOffset = new System.Numerics.Vector3(0f, -0.62f * a + 0.03f * settle, -0.32f * a);
        Arm(p, -1, 20f * a, 70f * a, 15f);
        Arm(p, 1, 20f * a, 70f * a, 15f);
        Leg(p, -1, 10f * a, 12f * a, 20f * a);
        Leg(p, 1, -5f * a, 12f * a, 10f * a);
        p.Set(HumanBone.Head, -15f * a, 20f * a);
    }

    /// <summary>
    /// hop takes the absolute value of a wave at half speed, so the hips rise on either sign. At
    /// hop = 0 the knees bend to 30 and the hips sink 0.04; at hop = 1 the legs are straight and
    /// the hips are up 0.14.
    /// </summary>
    static void SampleWin(Pose p, float t)
    {
        p.Reset();
        float hop = MathF.Abs(Wave(t * 0.5f));
        float wave = Wave(t);
        Arm(p, -1, 160f, 25f + 15f * wave, 15f);
        Arm(p, 1, 160f, 25f - 15f * wave, 15f);
        Leg(p, -1, 10f * (1f - hop), 4f, 30f * (1f - hop));
        Leg(p, 1, 10f * (1f - hop), 4f, 30f * (1f - hop));
        Spine(p, -6f);
        p.Set(HumanBone.Head, -12f);
        p.hipsOffset.Y = 0.14f * hop - 0.04f * (1f - hop);
    }

    /// <summary>
    /// The arms get +w and -w, so they tilt to the same side together instead of flapping.
    /// </summary>
    static void SamplePoseCheer(Pose p, float t)
    {
        p.Reset();
        float w = Wave(t) * 1.5f;
        Arm(p, -1, 10f, 140f + w, 0f);
        Arm(p, 1, 10f, 140f - w, 0f);
        Leg(p, -1, 0f, 18f, 0f);
        Leg(p, 1, 0f, 10f, 0f);
        Spine(p, -4f);
        p.Set(HumanBone.Head, -8f, 0f, 6f);
    }

    /// <summary>
    /// The right leg stretches back at -55 while the left carries the figure; the head's -25
    /// offsets most of the forward lean of 30.
    /// </summary>
    static void SamplePoseAirplane(Pose p, float t)
    {
        p.Reset();
        float w = Wave(t) * 2f;
        Arm(p, -1, 0f, 88f + w, 0f);
        Arm(p, 1, 0f, 88f - w, 0f);
        Spine(p, 30f, chest: 5f);
        Leg(p, 1, -55f, 0f, 5f);
        Leg(p, -1, 10f, 0f, 10f);
        p.Set(HumanBone.Head, -25f);
    }

    /// <summary>
    /// Only the left leg is posed; the right keeps what Reset gave it and serves as the standing
    /// leg.
    /// </summary>
    static void SamplePoseFlamingo(Pose p, float t)
    {
        p.Reset();
        float w = Wave(t) * 2f;
        Leg(p, -1, 70f, 10f, 100f);
        Arm(p, -1, 80f, 20f + w, 60f);
        Arm(p, 1, 80f, 20f - w, 60f);
        Spine(p, 0f, twist: 8f, lean: w);
        p.Set(HumanBone.Head, 0f, -15f);
    }

    /// <summary>
    /// Thighs at 45 and knees at 80 shorten the legs, so the hips come down 0.2 to keep the feet
    /// near the ground.
    /// </summary>
    static void SamplePoseDuck(Pose p, float t)
    {
        p.Reset();
        float w = Wave(t) * 1.5f;
        Leg(p, -1, 45f, 12f, 80f);
        Leg(p, 1, 45f, 12f, 80f);
        Arm(p, -1, 150f, 30f, 120f + w);
        Arm(p, 1, 150f, 30f, 120f - w);
        Spine(p, 22f);
        p.Set(HumanBone.Head, 20f);
        p.hipsOffset.Y = -0.2f;
    }

    /// <summary>
    /// A run stride held still, with each arm opposite to the leg on its side; only the sideways
    /// lean moves.
    /// </summary>
    static void SamplePoseStride(Pose p, float t)
    {
        p.Reset();
        float w = Wave(t) * 2.5f;
        Leg(p, 1, 40f, 0f, 25f);
        Leg(p, -1, -30f, 0f, 45f);
        Arm(p, -1, 45f, 8f, 75f);
        Arm(p, 1, -40f, 8f, 75f);
        Spine(p, 12f, lean: w);
        p.Set(HumanBone.Head, -8f);
        p.hipsOffset.Y = -0.05f;
    }

    /// <summary>
    /// Three ramps follow each other: wind up until 0.35, strike until 0.5, a short hold, then
    /// recover from 0.65 to 1.
    /// </summary>
    static void SampleAttack(Pose p, float t)
    {
        p.Reset();
        float wind = Smooth(t / 0.35f);
        float strike = Smooth((t - 0.35f) / 0.15f);
        float recover = Smooth((t - 0.65f) / 0.35f);
        // The arm rises to 170, drops to 170 - 140 = 30 on the strike, and the factor (1 -
        // recover) on the next line brings it to 0.
        float arm = 170f * wind - 140f * strike;
        Arm(p, 1, arm * (1f - recover), 15f, 30f * (1f - strike));
        Arm(p, -1, 30f, 20f, 40f);
        Spine(p, -6f * wind + 28f * strike * (1f - recover), twist: (-20f * wind + 35f * strike) * (1f - recover));
        Leg(p, -1, 22f, 4f, 18f);
        Leg(p, 1, -18f, 4f, 18f);
        p.hipsOffset.Y = -0.05f * strike * (1f - recover);
    }

    /// <summary>
    /// Leans back and hauls on a rope. At tug = 1 the spine is at -30 and the hips are 0.08 back;
    /// at tug = -1 they are at -14 and 0.02. SampleStep builds on this pose, so a change here shows
    /// there too.
    /// </summary>
    static void SamplePull(Pose p, float t)
    {
        p.Reset();
        float tug = Wave(t);
        Spine(p, -22f - 8f * tug, chest: -6f);
        Arm(p, -1, 75f, -8f, 25f + 10f * tug);
        Arm(p, 1, 75f, -8f, 25f + 10f * tug);
        Leg(p, -1, 38f + 4f * tug, 4f, 12f);
        Leg(p, 1, -8f, 4f, 30f + 6f * tug);
        p.Set(HumanBone.Head, 12f);
        p.hipsOffset = new System.Numerics.Vector3(0f, -0.08f, -0.05f - 0.03f * tug);
    }

    /// <summary>
    /// s sways the body from side to side, while the faster beat bends both knees and dips the hips
    /// together.
    /// </summary>
    static void SampleDance(Pose p, float t)
    {
        p.Reset();
        float s = Wave(t), beat = MathF.Abs(Wave(t * 2f));
        p.Set(HumanBone.Hips, 0f, 14f * s, 0f);
        Spine(p, 4f, lean: 10f * s);
        // Splits s by sign so that one arm is raised at a time: at s = 1 the left arm is at 150
        // with spread 100, and the right stays at 20 and 40.
        float up = MathF.Max(0f, s), down = MathF.Max(0f, -s);
        Arm(p, -1, 20f + 130f * up, 40f + 60f * up, 20f + 50f * down);
        Arm(p, 1, 20f + 130f * down, 40f + 60f * down, 20f + 50f * up);
        Leg(p, -1, 8f, 6f, 18f + 22f * beat);
        Leg(p, 1, 8f, 6f, 18f + 22f * beat);
        p.Set(HumanBone.Head, -6f * beat, 0f, -8f * s);
        p.hipsOffset.Y = -0.06f * beat;
    }

    /// <summary>
    /// Both arms stay fixed overhead at 172 while the legs swing against each other; the knees use
    /// the shifted wave, so they trail the swing.
    /// </summary>
    static void SampleHang(Pose p, float t)
    {
        p.Reset();
        float s = Wave(t), c = Wave(t, 0.25f);
        Arm(p, -1, 172f, 12f, 8f);
        Arm(p, 1, 172f, 12f, 8f);
        Leg(p, -1, 14f * s + 6f, 4f, 18f + 12f * c);
        Leg(p, 1, -14f * s + 6f, 4f, 18f - 12f * c);
        Spine(p, -4f + 3f * s);
        p.Set(HumanBone.Head, -20f);
    }

    /// <summary>
    /// A single jolt: k scales the spine, head and leg swings, so at k = 0 only small arm and leg
    /// offsets are left.
    /// </summary>
    static void SampleGotShot(Pose p, float t)
    {
        p.Reset();
        float k = Bump(t, 0f, 1f);
        Spine(p, -28f * k, chest: -10f * k);
        p.Set(HumanBone.Head, -35f * k);
        Arm(p, -1, -25f * k, 65f * k + 5f, 20f);
        Arm(p, 1, -25f * k, 65f * k + 5f, 20f);
        Leg(p, -1, 15f * k, 5f, 20f * k);
        Leg(p, 1, 0f, 5f, 10f * k);
    }

    /// <summary>
    /// The bump's window runs to 1.3, past the clip's end at t = 1, so the one-shot ends before the
    /// bump has played out.
    /// </summary>
    static void SampleSlip(Pose p, float t)
    {
        p.Reset();
        float k = Bump(t, 0f, 1.3f);
        Leg(p, -1, 65f * k, 6f, 0f);
        Leg(p, 1, 0f, 6f, 70f * k);
        Arm(p, -1, 45f * k, 75f * k + 5f, 30f);
        Arm(p, 1, 45f * k, 75f * k + 5f, 30f);
        Spine(p, -18f * k);
        p.hipsOffset.Y = -0.25f * k;
    }

    /// <summary>
    /// The tug-of-war pull with walking legs.
    /// </summary>
    static void SampleStep(Pose p, float t)
    {
        // Has to come before the legs: SamplePull resets the pose and would wipe anything set
        // earlier.
        SamplePull(p, t);
        float s = Wave(t);
        // Each knee bends further only during its own half of the wave: at s = 1 the left goes
        // from 14 to 30 while the right stays at 28.
        Leg(p, -1, 30f + 14f * s, 4f, 14f + 16f * MathF.Max(0f, s));
        Leg(p, 1, -10f - 14f * s, 4f, 28f + 16f * MathF.Max(0f, -s));
    }
}
