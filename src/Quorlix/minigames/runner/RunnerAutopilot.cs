using System.Numerics;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Runner;

/// <summary>
/// Plays the runner through the scripted finger, holding to run and dragging to steer. To win it takes each sweeping
/// trap in the lane at the edge of the deck away from where the trap will be, waits before the trap's track (finger up)
/// until the trap will stay clear of that lane for the whole crossing, and keeps to the far side of pushers. To lose it
/// plays so as far as the first checkpoint, then runs into the next trap's path and refuses the revive; through it
/// alive, it stands still until the time runs out.
/// It reads only what a player sees: where the traps are and which way they move.
/// </summary>
public sealed class RunnerAutopilot : MinigamePilot
{
    public const float Margin = 0.2f;
    /// <summary>Lanes the pilot takes past a sweeping trap, near the walls.</summary>
    public const float EdgeLane = 2.65f;
    const float DragPixels = 90f;
    const int FingerRestFrames = 3;

    Vector2 pressAt;
    int heldFrames;
    GameObject? mapSeen;
    Craft_SweepTrap[] traps = Array.Empty<Craft_SweepTrap>();
    Craft_PushTrap[] pushers = Array.Empty<Craft_PushTrap>();
    Craft_SweepTrap? laneFor;
    float lane;
    bool loseStand;

    public RunnerAutopilot(ScriptedInput? finger, bool win) : base(finger, win) { }

    protected override MatchShell Shell => RunnerShell.Match;

    public static RunnerAutopilot Attach(GameHost host, bool win) => Attached(host, new RunnerAutopilot(host.Script, win));

    protected override void Play()
    {
        var m = Craft_GameManager.Ins;
        var p = Craft_PlayerController.Ins;
        if (m == null || p == null || m.IsEnded || p._isDead || p.isWin || Shell.IsShopShown) { Release(); return; }
        See(m);
        if (!m.HasStarted) { Press(); return; }
        if (p._isJump) { Steer(Vector3.UnitZ); return; }
        if (Win) PlayToWin(p);
        else PlayToLose(p);
    }

    void See(Craft_GameManager m)
    {
        if (m.map == mapSeen) return;
        mapSeen = m.map;
        traps = m.map?.GetComponentsInChildren<Craft_SweepTrap>() ?? Array.Empty<Craft_SweepTrap>();
        Array.Sort(traps, (a, b) => a.transform.position.Z.CompareTo(b.transform.position.Z));
        pushers = m.map?.GetComponentsInChildren<Craft_PushTrap>() ?? Array.Empty<Craft_PushTrap>();
        laneFor = null;
        victim = null;
    }

    static float Reach(Craft_SweepTrap t) => CraftTrapShape.HalfWidthOf(t is Craft_TrapSaw ? CraftPieceKind.Saw : CraftPieceKind.Cylinder);
    static float HalfDepth(Craft_SweepTrap t) => CraftTrapShape.HalfDepthOf(t is Craft_TrapSaw ? CraftPieceKind.Saw : CraftPieceKind.Cylinder);

    /// <summary>Where along the run the trap's reach begins and ends for a runner's body.</summary>
    static (float from, float to) Band(Craft_SweepTrap t)
    {
        float z = t.transform.position.Z, d = HalfDepth(t) + CraftRunnerBody.Radius + Margin;
        return (z - d, z + d);
    }

    Craft_SweepTrap? NextTrap(float z)
    {
        foreach (var t in traps)
            if (Band(t).to > z) return t;
        return null;
    }

    void PlayToWin(Craft_PlayerController p)
    {
        var at = p.transform.position;
        var trap = NextTrap(at.Z);
        float speed = MathF.Max(1f, p.speed);
        float target = PusherLane(at.Z) ?? 0f;
        if (trap != null)
        {
            var (from, to) = Band(trap);
            if (laneFor != trap)
            {
                laneFor = trap;
                lane = ChooseLane(trap, (from - at.Z) / speed);
            }
            if (from - at.Z < 14f) target = lane;
            float stopLine = from - 0.6f;
            bool inLane = MathF.Abs(at.X - target) < 0.3f;
            if (at.Z >= stopLine)
            {
                // At the line: go only when the trap stays clear of this lane for the whole crossing.
                if (at.Z < from && !(inLane && Clear(trap, at.X, (from - at.Z) / speed, (to - at.Z) / speed + 0.25f)))
                {
                    if (!inLane && at.Z < from - 0.2f) Steer(new Vector3(target - at.X, 0f, 0f));
                    else Release();
                    return;
                }
                Steer(Vector3.UnitZ);
                return;
            }
            if (!inLane && stopLine - at.Z < 1.5f)
            {
                Steer(new Vector3(target - at.X, 0f, 0f));
                return;
            }
        }
        Steer(new Vector3(Math.Clamp(target - at.X, -2f, 2f), 0f, 2.5f));
    }

    /// <summary>The far side of a pusher just ahead, if there is one.</summary>
    float? PusherLane(float z)
    {
        foreach (var pu in pushers)
        {
            float d = pu.transform.position.Z - z;
            if (d > -1.5f && d < 9f) return pu.transform.position.X > 0f ? -1.9f : 1.9f;
        }
        return null;
    }

    /// <summary>The edge lane farther from where the trap will be when the runner gets there.</summary>
    static float ChooseLane(Craft_SweepTrap t, float arriveIn)
    {
        float later = t.XAfter(MathF.Max(0f, arriveIn));
        float mid = (t.OffsetMin + t.OffsetMax) * 0.5f;
        return later > mid ? -EdgeLane : EdgeLane;
    }

    /// <summary>Whether the trap keeps out of a runner at <paramref name="x"/> from <paramref name="t0"/> to <paramref name="t1"/> seconds from now.</summary>
    public static bool Clear(Craft_SweepTrap t, float x, float t0, float t1)
    {
        float reach = Reach(t) + CraftRunnerBody.Radius + Margin;
        float offset = t.transform.parent?.position.X ?? 0f;
        for (float s = MathF.Max(0f, t0 - 0.1f); s <= t1; s += 0.04f)
            if (MathF.Abs(t.XAfter(s) + offset - x) < reach) return false;
        return true;
    }

    /// <summary>
    /// Plays well as far as the first checkpoint, then runs into the path of the next trap; once through a trap alive
    /// it stands still for the clock.
    /// </summary>
    void PlayToLose(Craft_PlayerController p)
    {
        var at = p.transform.position;
        if (p.checkPoint.Z < CraftMapBuilder.PlayerStart.Z + 1f)
        {
            PlayToWin(p);
            return;
        }
        victim ??= NextTrap(p.checkPoint.Z);
        // Through the trap alive, or brought back by a revive someone else took: wait for the clock.
        if (loseStand || victim == null || Band(victim).to < at.Z || p.Deaths > 0)
        {
            loseStand = true;
            Release();
            return;
        }
        float arrive = MathF.Max(0f, (victim.transform.position.Z - at.Z) / MathF.Max(1f, p.speed));
        float aim = victim.XAfter(arrive) + (victim.transform.parent?.position.X ?? 0f);
        Steer(new Vector3(Math.Clamp(aim - at.X, -2f, 2f), 0f, 2.5f));
    }

    Craft_SweepTrap? victim;

    /// <summary>Holds the finger and drags it from where it went down toward <paramref name="direction"/> (ground plane).</summary>
    void Steer(Vector3 direction)
    {
        var d = new Vector2(direction.X, -direction.Z);
        if (ByKeys)
        {
            SteerByKeys(d);
            return;
        }
        if (!Press()) return;
        if (d.LengthSquared() < 1e-6f) return;
        Finger.Move(pressAt + Vector2.Normalize(d) * DragPixels);
    }

    /// <summary>Puts the finger down at the anchor if it is up; true once it has rested long enough to be dragged.</summary>
    bool Press()
    {
        if (ByKeys)
        {
            Hold(default);
            return true;
        }
        if (!Finger.IsHeld)
        {
            pressAt = new Vector2(Screen.width * 0.5f, Screen.height * 0.62f);
            Finger.Press(pressAt);
            heldFrames = 0;
            return false;
        }
        return ++heldFrames > FingerRestFrames;
    }

    void Release()
    {
        Lift();
        heldFrames = 0;
    }
}
