namespace Quorlix.Engine;

/// <summary>
/// Touches and keys from code: tests and the autopilot drive the game through this, exactly like a player.
/// Commands take effect at the next frame's input poll.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    Vector2 position;
    bool held, pressEdge, releaseEdge, pendingRelease, active;
    readonly HashSet<Key> keys = new();
    readonly HashSet<Key> tapKeys = new();
    Vector2 stick;
    string typed = "";

    /// <summary>True while the script is steering; when idle, the window's own devices are read.</summary>
    public bool IsActive => active || held || pendingRelease || tapKeys.Count > 0 || keys.Count > 0 || typed.Length > 0
                            || stick != Vector2.Zero;
    public Vector2 Position => position;
    public bool IsHeld => held;

    public void Press(Vector2 at) { active = true; position = at; if (!held) pressEdge = true; held = true; }
    public void Move(Vector2 to) { active = true; position = to; }
    public void Release() { if (held) releaseEdge = true; held = false; }
    /// <summary>Press now and release at the following frame.</summary>
    public void Tap(Vector2 at) { Press(at); pendingRelease = true; }
    /// <summary>Press <paramref name="k"/> for the next frame only; a press every frame is seen every frame.</summary>
    public void TapKey(Key k) => tapKeys.Add(k);
    public void HoldKey(Key k, bool down) { if (down) keys.Add(k); else keys.Remove(k); }
    public bool IsKeyHeld(Key k) => keys.Contains(k);
    /// <summary>Tilts the left stick (x right, y down, each axis -1..1; zero lets it go).</summary>
    public void SetStick(Vector2 to) => stick = to;
    public void Type(string text) => typed += text;
    /// <summary>Hand the devices back to the window.</summary>
    public void Stop() { Release(); active = false; keys.Clear(); stick = Vector2.Zero; }

    public bool Poll(RawInput into)
    {
        if (!IsActive && !releaseEdge) return false;
        // Keys alone leave the pointer to the devices, as a player's keyboard leaves the mouse where it lies.
        into.KeysOnly = !active && !held && !pendingRelease && !releaseEdge;
        into.PointerPosition = position;
        into.PointerHeld = held;
        into.PressedEdge = pressEdge;
        into.ReleasedEdge = releaseEdge;
        pressEdge = releaseEdge = false;
        if (pendingRelease && !into.PressedEdge)
        {
            // The press was seen last frame: release now.
            pendingRelease = false;
            held = false;
            into.PointerHeld = false;
            into.ReleasedEdge = true;
        }
        into.KeysHeld.UnionWith(keys);
        into.KeysHeld.UnionWith(tapKeys);
        into.KeysPressedEdge.UnionWith(tapKeys);
        tapKeys.Clear();
        into.Stick = stick;
        into.Typed = typed;
        typed = "";
        return true;
    }
}
