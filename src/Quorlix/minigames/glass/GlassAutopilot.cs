using System.Numerics;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// Plays the glass bridge through the scripted finger as a careful player would. Left/right: it presses start,
/// remembers the panes it sees lit during the reveal, then taps LEFT or RIGHT row by row (to lose, the other pane).
/// Free-run: it picks its controls and clears the tutorial, then walks to a take-off point and jumps for the pane it
/// knows is safe (a broken neighbour, a pane it saw lit or someone standing on), guessing otherwise; to lose it walks
/// off the start platform. It takes revives to win and refuses them to lose.
/// </summary>
public sealed class GlassAutopilot : MinigamePilot
{
    /// <summary>Frames between two taps.</summary>
    public int framesPerTap = 8;
    /// <summary>The free-run jump's reach on the ground (the player's jump flies about 4 units).</summary>
    public float jumpReach = 3.9f;

    readonly Dictionary<int, int> safe = new();
    readonly Random guess;
    int wait, jumpFrames;
    bool dragged, aiming;
    int tutorialDrag;
    string? readingName;
    int readingFrames;

    public GlassAutopilot(ScriptedInput? finger, bool win, int seed = 0) : base(finger, win) => guess = new Random(unchecked((seed == 0 ? Rand.Seed : seed) * 7919 + 104729));

    protected override MatchShell Shell => GlassShell.Match;

    public static GlassAutopilot Attach(GameHost host, bool win) => Attached(host, new GlassAutopilot(host.Script, win));

    static GlassSceneMatch? Scene => GlassScene.Current;

    protected override void Play()
    {
        var m = Scene;
        if (m == null || GlassGameHandle.ins is not { } hub || ManagePlayerGlass.ins is not { } player) return;
        Observe(m);
        if (--wait > 0) return;
        if (Shell.IsShopShown) return;
        if (hub.isNewGamePlay) PlayLeftRight(m, player);
        else PlayFreeRun(m, hub, player);
    }

    /// <summary>What the player can see: lit panes, broken panes, panes someone stands on.</summary>
    void Observe(GlassSceneMatch m)
    {
        var rows = m.bridge.rows;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            for (int pane = 1; pane <= 2; pane++)
            {
                if (row.IsLit(pane)) safe[i] = pane;
                if (row.Pane(pane) is { activeSelf: false } && row.Pane(3 - pane) is { activeSelf: true }) safe[i] = 3 - pane;
            }
        }
        foreach (var bot in m.bots) Stand(m, bot.transform.position, bot.body.grounded && !bot.arc.jumping && bot.gameObject.activeInHierarchy);
        var p = ManagePlayerGlass.ins;
        if (p != null) Stand(m, p.transform.position, p.body.grounded && p.canFX);
    }

    void Stand(GlassSceneMatch m, Vector3 at, bool standing)
    {
        if (!standing || at.Y < -0.1f) return;
        int i = m.bridge.RowIndexNear(at.Z);
        if (i < 0) return;
        int pane = m.bridge.rows[i].PaneAt(at);
        if (pane != 0) safe[i] = pane;
    }

    int PaneFor(int row)
    {
        if (!safe.TryGetValue(row, out int pane)) safe[row] = pane = guess.Next(1, 3);
        return pane;
    }

    bool Tap(GlassSceneMatch m, string name) => Tap(m.canvas.transform, name);

    /// <summary>Taps a button once it has been on screen for a moment, as a player reads it first.</summary>
    bool Tap(Transform root, string name)
    {
        if (name != readingName) { readingName = name; readingFrames = 0; }
        if (++readingFrames < SettleFrames) return true;
        readingName = null;
        if (!TapButton(root, name)) return false;
        wait = framesPerTap;
        return true;
    }

    bool Showing(GameObject? go) => go != null && go.activeInHierarchy;

    void PlayLeftRight(GlassSceneMatch m, ManagePlayerGlass player)
    {
        if (Showing(m.btStart.gameObject)) { Tap(m, "btStart"); return; }
        if (m.ui is not { canGlobalCD: true } || !player.Controllable || !player.isOnGround) return;
        var next = player.nextGlass;
        if (next == null) return;
        int pane = 1;
        if (next.GetComponent<ManageGlassObj>() is { } row)
        {
            int i = m.bridge.rows.IndexOf(row);
            pane = PaneFor(i);
            if (!Win) pane = 3 - pane;
        }
        if (ByKeys)
        {
            Finger.TapKey(pane == 1 ? Key.Left : Key.Right);
            wait = framesPerTap;
        }
        else if (TapButton(m.canvas.transform, pane == 1 ? "ButtonLeft" : "ButtonRight")) wait = framesPerTap;
    }

    void PlayFreeRun(GlassSceneMatch m, GlassGameHandle hub, ManagePlayerGlass player)
    {
        if (Showing(m.btStart.gameObject) && !hub.isTutorial) { Tap(m, "btStart"); return; }
        if (Showing(m.panelSetting))
        {
            Lift();
            if (!Tap(m, "buttonControl2")) Tap(m, "buttonControl1");
            return;
        }
        foreach (var question in new[] { m.tutorial2.canvasAur, m.tutorial1.tutAUR })
            if (Showing(question))
            {
                Lift();
                Tap(question!.transform, "btOK");
                return;
            }
        if (hub.isTutorial || Showing(m.canvasTut1) && !dragged)
        {
            // The tutorial waits for a first drag: a short one in place, then the finger comes up.
            if (!player.Controllable) return;
            if (tutorialDrag < 20) { StickTowards(Vector3.UnitX, 1f); tutorialDrag++; }
            else { Lift(); dragged = true; }
            return;
        }
        if (!player.Controllable) { Lift(); return; }
        if (!Win) { WalkOff(player); return; }
        Cross(m, player);
    }

    void WalkOff(ManagePlayerGlass player)
    {
        if (!player.body.grounded) { Lift(); return; }
        StickTowards(-Vector3.UnitX, 0.8f);
    }

    /// <summary>One step of the crossing: walk to the take-off point for the next pane, face it, jump, wait to land.</summary>
    void Cross(GlassSceneMatch m, ManagePlayerGlass player)
    {
        if (!player.body.grounded || player.arc.jumping)
        {
            Lift();
            aiming = false;
            return;
        }
        if (player.nextGlass == null) return;
        var here = player.transform.position;
        Vector3 landing;
        var goalComp = player.nextGlass.GetComponent<GoalGlassObj>();
        if (goalComp != null)
        {
            if (goalComp.OnFloor(here)) { StickTowards(goalComp.transform.position + goalComp.floorCentre - here, 0.6f); return; }
            landing = goalComp.landing?.position ?? goalComp.transform.position;
        }
        else if (player.nextGlass.GetComponent<ManageGlassObj>() is { } row)
        {
            int i = m.bridge.rows.IndexOf(row);
            var c = row.Pane(PaneFor(i))!.transform.position;
            landing = c;
        }
        else return;
        var takeoff = TakeOff(m, player, here, ref landing);
        var toTakeoff = takeoff - here;
        toTakeoff.Y = 0f;
        var toLanding = landing - takeoff;
        toLanding.Y = 0f;
        if (!aiming && toTakeoff.Length() > 0.12f)
        {
            StickTowards(toTakeoff, toTakeoff.Length() > 0.6f ? 1f : 0.6f);
            return;
        }
        if (!aiming)
        {
            // First face the landing point with a short push of the stick, then jump the next frame.
            aiming = true;
            jumpFrames = 0;
            StickTowards(toLanding, 0.6f);
            return;
        }
        if (++jumpFrames == 1)
        {
            if (player.isNewControl && !ByKeys) StickTowards(toLanding, 5f);
            else Finger.TapKey(Key.Space);
            return;
        }
        Lift();
        aiming = false;
        wait = 6;
    }

    /// <summary>Where to jump from so the jump ends on <paramref name="landing"/>: aligned on the current surface, one reach short.</summary>
    Vector3 TakeOff(GlassSceneMatch m, ManagePlayerGlass player, Vector3 here, ref Vector3 landing)
    {
        var ground = player.body.ground;
        float minX = -3.6f, maxX = 3.6f, maxZ = float.MaxValue;
        if (ground.row is { HasPanes: true } row && ground.pane != 0)
        {
            var pc = row.Pane(ground.pane)!.transform.position;
            minX = pc.X - row.paneHalf.X + 0.25f;
            maxX = pc.X + row.paneHalf.X - 0.25f;
            maxZ = pc.Z + row.paneHalf.Y - 0.3f;
        }
        else if (ground.kind == GlassSurfaceKind.Platform) maxZ = m.bridge.groundStart!.transform.position.Z + m.bridge.startCentre.Z + m.bridge.startHalf.Y - 0.3f;
        // Aim a little inside the target pane on the side we come from.
        if (MathF.Abs(landing.X - here.X) > 1.5f) landing.X -= MathF.Sign(landing.X - here.X) * 0.55f;
        float x = Math.Clamp(landing.X, minX, maxX);
        float dx = landing.X - x;
        float forward = MathF.Sqrt(MathF.Max(0.5f, jumpReach * jumpReach - dx * dx));
        float z = MathF.Min(landing.Z - forward, maxZ);
        return new Vector3(x, here.Y, z);
    }

    /// <summary>Holds the finger at the stick's rest point and moves it towards <paramref name="world"/> on screen, <paramref name="reach"/> stick radii long.</summary>
    void StickTowards(Vector3 world, float reach)
    {
        var flat = new Vector2(world.X, world.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        flat = Vector2.Normalize(flat);
        if (ByKeys)
        {
            // The keys tilt the stick fully; a lighter push is kept on average by steering only part of the frames.
            SteerByKeys(new Vector2(flat.X, -flat.Y), reach);
            return;
        }
        var rest = new Vector2(Screen.width * 0.5f, Screen.height * 0.62f);
        float radius = 0.12f * Screen.width;
        var to = rest + new Vector2(flat.X, -flat.Y) * radius * reach;
        // The finger first comes down at the rest point; the drag is measured from there.
        if (!Finger.IsHeld) Finger.Press(rest);
        else Finger.Move(to);
    }
}
