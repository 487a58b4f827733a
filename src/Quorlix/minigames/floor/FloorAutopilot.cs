using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Floor;

/// <summary>
/// Plays the collapsing floor through the scripted finger. To win it stands still while no shadow threatens it and,
/// when one does (or the floor around it is crumbling), drags towards the nearest safe spot with intact floor all the
/// way there; to lose it walks under the nearest falling ball and turns the revive down. It reads what a player
/// sees: the shadows, the holes and the figure.
/// </summary>
public sealed class FloorAutopilot : MinigamePilot
{
    /// <summary>Extra room kept from a shadow's edge.</summary>
    public float margin = 1.3f;
    const float DragPixels = 120f;
    static readonly float[] Reaches = { 1.5f, 3f, 4.5f, 6f, 8f };
    const int Directions = 24;

    public FloorAutopilot(ScriptedInput? finger, bool win) : base(finger, win) { }

    protected override MatchShell Shell => FloorShell.Match;

    Vector2 Anchor => new(Screen.width * 0.5f, Screen.height * 0.62f);

    protected override void Play()
    {
        var m = SutDatScene.Current;
        if (m == null || m.player.isDie) { Lift(); return; }
        if (!m.controller.isPlay)
        {
            if (!m.controller.isDying && m.tutorial.gameObject.activeSelf) TapScreen(Anchor);
            return;
        }
        var to = Win ? SafeSpot(m) : UnderABall(m);
        var here = m.player.Ground;
        if (to is not { } target || Vector2.DistanceSquared(target, here) < 0.09f) { Lift(); return; }
        var d = Vector2.Normalize(target - here);
        // Screen right is world +x and screen up is world +z.
        DragTo(Anchor, Anchor + new Vector2(d.X, -d.Y) * DragPixels);
    }

    /// <summary>Where to stand: here while nothing threatens it, else the point within reach that is least at risk.</summary>
    Vector2? SafeSpot(SutDatSceneMatch m)
    {
        var here = m.player.Ground;
        float stay = Risk(m, here);
        if (stay <= 0f) return null;
        var best = here;
        float bestScore = stay;
        foreach (float r in Reaches)
            for (int k = 0; k < Directions; k++)
            {
                float a = MathF.Tau * k / Directions;
                var q = here + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                if (!m.field.Holds(q)) continue;
                // Of two safe spots the nearer is better, and the middle of the floor, where more bricks are left.
                float score = Risk(m, q) + 0.05f * r + 0.02f * q.Length();
                // The way there is the dearest check, so it is made only for a spot that would be the best yet.
                if (score < bestScore && PathHolds(m, here, q)) { bestScore = score; best = q; }
            }
        return best;
    }

    /// <summary>
    /// How bad a point is to stand on: inside a shadow (with room to spare) is the worst, the sooner the ball the
    /// worse; holes next to it count too. Zero for a point a player would happily wait on.
    /// </summary>
    float Risk(SutDatSceneMatch m, Vector2 q)
    {
        if (!m.field.Holds(q)) return 100f;
        float risk = 0f;
        float reach = m.controller.layout.ballRadius + Sut_Dat_PlayerBase.Radius + margin;
        foreach (var b in m.controller.inFlight)
        {
            if (b.isTouchVatCan) continue;
            float d = Vector2.Distance(q, new Vector2(b.Target.X, b.Target.Z));
            if (d < reach) risk += 20f * (1f + (reach - d)) / (0.5f + b.TimeLeft);
        }
        int holes = 0;
        for (int k = 0; k < 6; k++)
        {
            float a = MathF.Tau * k / 6;
            if (!m.field.Holds(q + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.3f)) holes++;
        }
        return risk + (holes > 1 ? holes : 0);
    }

    /// <summary>
    /// The way there is floor all along, clear of obstacles, and no ball comes down on it before the player is past.
    /// </summary>
    static bool PathHolds(SutDatSceneMatch m, Vector2 from, Vector2 to)
    {
        float length = Vector2.Distance(from, to);
        float speed = MathF.Max(m.player.speed, 0.1f);
        float reach = m.controller.layout.ballRadius + Sut_Dat_PlayerBase.Radius + 0.4f;
        for (float s = 0.25f; s <= length + 0.01f; s += 0.25f)
        {
            var p = from + (to - from) * MathF.Min(s / length, 1f);
            if (!m.field.Holds(p)) return false;
            foreach (var o in m.controller.obstacles)
                if (Vector2.DistanceSquared(p, o.Centre) < (o.Radius + Sut_Dat_PlayerBase.Radius + 0.1f) * (o.Radius + Sut_Dat_PlayerBase.Radius + 0.1f)) return false;
            float passing = s / speed;
            foreach (var b in m.controller.inFlight)
                if (!b.isTouchVatCan && b.TimeLeft < passing + 0.4f
                    && Vector2.DistanceSquared(p, new Vector2(b.Target.X, b.Target.Z)) < reach * reach) return false;
        }
        return true;
    }

    /// <summary>The landing point of the ball due first, to stand under it.</summary>
    static Vector2? UnderABall(SutDatSceneMatch m)
    {
        Sut_Dat_SnowBall? first = null;
        foreach (var b in m.controller.inFlight)
            if (!b.isTouchVatCan && (first == null || b.TimeLeft < first.TimeLeft)) first = b;
        return first == null ? null : new Vector2(first.Target.X, first.Target.Z);
    }
}
