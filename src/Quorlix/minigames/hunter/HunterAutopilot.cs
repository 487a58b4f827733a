using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Hunter;

/// <summary>
/// Plays the hunter arena through the scripted finger: takes the free weapon, taps to start, then to win keeps out
/// of the hunters' reach and out of the way of flying weapons, and lets go to strike whoever comes within its own
/// range while nobody else threatens it; to lose it walks into the crowd and turns the revive down.
/// </summary>
public sealed class HunterAutopilot : MinigamePilot
{
    const float DragPixels = 120f;
    /// <summary>Enemies nearer than this are a threat to run from.</summary>
    public float danger = 5.2f;
    int settle;

    public HunterAutopilot(ScriptedInput? finger, bool win) : base(finger, win) { }

    protected override MatchShell Shell => HunterShell.Match;

    Vector2 Anchor => new(Screen.width * 0.5f, Screen.height * 0.62f);

    protected override void Play()
    {
        var m = GameMoveScene.Current;
        if (m == null) return;
        var game = m.game;
        if (!game.isStartGame)
        {
            Lift();
            if (++settle % 20 != 0) return;
            if (m.panel.gameObject.activeInHierarchy) TapButton(m.panel.transform, "slot_0");
            else if (game.TutObj != null && game.TutObj.activeInHierarchy) TapButton(game.TutObj.transform.parent!, "TutObj");
            return;
        }
        if (!game.isGamePlaying || m.player._isDead) { Lift(); return; }
        var way = Win ? Escape(game, m.player) : Towards(game, m.player);
        if (way is not { } d) { Lift(); return; }
        DragTo(Anchor, Anchor + new Vector2(d.X, -d.Y) * DragPixels);
    }

    /// <summary>The way out of danger, or null to stand and fight.</summary>
    Vector2? Escape(Move_GameManager game, Move_player me)
    {
        var here = me.Ground;
        var push = Vector2.Zero;
        int threats = 0;
        foreach (var c in game.listEnemy)
        {
            if (c == me || c._isDead) continue;
            var d = here - c.Ground;
            float dist = d.Length();
            if (dist >= danger || dist < 1e-3f) continue;
            threats++;
            push += d / (dist * dist);
        }
        foreach (var p in game.projectiles)
        {
            if (!p._isMove || p.playerWeapon) continue;
            var rel = here - new Vector2(p.transform.position.X, p.transform.position.Z);
            var dir = Vector2.Normalize(new Vector2(p._dir.X, p._dir.Z));
            float along = Vector2.Dot(rel, dir);
            if (along < 0f || along > 8f) continue;
            var side = rel - dir * along;
            if (side.Length() > 1.4f) continue;
            // Step out of its line, to the side it would miss by.
            var away = side.LengthSquared() > 1e-4f ? Vector2.Normalize(side) : new Vector2(-dir.Y, dir.X);
            push += away * 3f;
            threats++;
        }
        // One enemy in reach and no one else near: stand and let the attack go.
        if (threats == 0) return CentreIfCornered(game, here);
        if (threats == 1 && game.FirstInRange(me, me.range) != null && push.Length() < 0.6f) return null;
        var way = Vector2.Normalize(push);
        return Open(game, here, way);
    }

    /// <summary>Out of the corners and away from the walls when nothing threatens.</summary>
    static Vector2? CentreIfCornered(Move_GameManager game, Vector2 here)
    {
        float edge = game.layout.half - 3f;
        if (MathF.Abs(here.X) < edge && MathF.Abs(here.Y) < edge) return null;
        return Vector2.Normalize(-here);
    }

    /// <summary>The direction nearest to <paramref name="way"/> that is open ground for a few units, turning away from walls.</summary>
    static Vector2 Open(Move_GameManager game, Vector2 here, Vector2 way)
    {
        for (int k = 0; k < 12; k++)
        {
            float a = (k % 2 == 0 ? 1 : -1) * (k + 1) / 2 * MathF.PI / 8f;
            var d = Rotate(way, a);
            var ahead = here + d * 2.5f;
            if (game.Walkable(new Vector3(ahead.X, 0f, ahead.Y))) return d;
        }
        return -way;
    }

    static Vector2 Rotate(Vector2 v, float a) => new(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));

    /// <summary>Straight at the nearest enemy, circling it once close; the finger never lifts, so the player never strikes.</summary>
    static Vector2? Towards(Move_GameManager game, Move_player me)
    {
        Move_Character? nearest = null;
        float best = float.MaxValue;
        foreach (var c in game.listEnemy)
        {
            if (c == me || c._isDead) continue;
            float d = Vector2.DistanceSquared(c.Ground, me.Ground);
            if (d < best) { best = d; nearest = c; }
        }
        if (nearest == null) return me.Facing is var f ? new Vector2(f.X, f.Z) : null;
        var to = Vector2.Normalize(nearest.Ground - me.Ground);
        return best < 1.4f ? new Vector2(-to.Y, to.X) : to;
    }
}
