namespace Quorlix.Engine;

/// <summary>
/// What the keyboard and the gamepad mean to the game, read from this frame's input. The finger stays the game's
/// main control; these sit beside it, so mouse, keys and pad can be mixed at any moment.
/// <list type="bullet">
/// <item>Steer: arrow keys, WASD, the d-pad or the left stick.</item>
/// <item>Action (tap, run, jump, pull): Space or the pad's south button.</item>
/// <item>Back: Escape or the pad's east button. Confirm (the focused button): Enter or the south button.</item>
/// <item>Focus: Tab (Shift+Tab back), the arrow keys or the d-pad.</item>
/// </list>
/// </summary>
public static class Controls
{
    /// <summary>Stick tilts below this count as centred; above it the tilt is rescaled to start from zero.</summary>
    public const float StickDeadZone = 0.3f;

    // The bindings, in one place: every reader of the keys (steering, the key cursor, the focus) goes through these.
    static readonly Key[] RightKeys = { Key.Right, Key.D, Key.PadRight }, LeftKeys = { Key.Left, Key.A, Key.PadLeft };
    static readonly Key[] DownKeys = { Key.Down, Key.S, Key.PadDown }, UpKeys = { Key.Up, Key.W, Key.PadUp };
    static readonly Key[] ActionKeys = { Key.Space, Key.PadSouth }, BackKeys = { Key.Escape, Key.PadEast };
    static readonly Key[] ConfirmKeys = { Key.Enter, Key.PadSouth }, ShiftKeys = { Key.LeftShift, Key.RightShift };

    static InputState S => World.Current.Input;

    /// <summary>
    /// The steering direction in screen terms (x right, y down), length 0..1; zero when nothing steers, and while a
    /// panel with its own focus is up (the arrows move the focus there).
    /// </summary>
    public static Vector2 Steer => World.Current.Ui.Focus.Scope != null ? Vector2.Zero : Direction(S.Held, S.stick);

    public static bool Steering => Steer != Vector2.Zero;

    public static bool ActionHeld => Any(S.Held, ActionKeys);
    public static bool ActionDown => Any(S.Down, ActionKeys);
    public static bool ActionUp => Any(S.Up, ActionKeys) && !ActionHeld;

    public static bool BackDown => Any(S.Down, BackKeys);
    public static bool ConfirmDown => Any(S.Down, ConfirmKeys);

    /// <summary>-1 when left was pressed this frame (Left, A, d-pad left), +1 for right, else 0.</summary>
    public static int SideDown => (Any(S.Down, RightKeys) ? 1 : 0) - (Any(S.Down, LeftKeys) ? 1 : 0);

    /// <summary>The focus move asked for this frame. <paramref name="withArrows"/>: the arrows and the d-pad move it too (not while they steer).</summary>
    public static FocusMove FocusMoveDown(bool withArrows)
    {
        var down = S.Down;
        if (down.Contains(Key.Tab)) return Any(S.Held, ShiftKeys) ? FocusMove.Previous : FocusMove.Next;
        if (!withArrows) return FocusMove.None;
        if (Any(down, UpKeys)) return FocusMove.Up;
        if (Any(down, DownKeys)) return FocusMove.Down;
        if (Any(down, LeftKeys)) return FocusMove.Left;
        if (Any(down, RightKeys)) return FocusMove.Right;
        return FocusMove.None;
    }

    /// <summary>The direction <paramref name="held"/> keys point (a unit vector, eight ways), or else the stick's tilt.</summary>
    internal static Vector2 Direction(HashSet<Key> held, Vector2 stick)
    {
        var keys = new Vector2(Axis(held, RightKeys) - Axis(held, LeftKeys), Axis(held, DownKeys) - Axis(held, UpKeys));
        return keys != Vector2.Zero ? Vector2.Normalize(keys) : Tilt(stick);
    }

    /// <summary>The action key (Space or the south button) is among <paramref name="keys"/>.</summary>
    internal static bool HasAction(HashSet<Key> keys) => Any(keys, ActionKeys);

    /// <summary>A stick reading with the dead zone taken out: zero inside it, then growing from zero to one.</summary>
    public static Vector2 Tilt(Vector2 stick)
    {
        float length = stick.Length();
        if (!(length > StickDeadZone)) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }

    static bool Any(HashSet<Key> keys, Key[] which)
    {
        foreach (var k in which) if (keys.Contains(k)) return true;
        return false;
    }

    static float Axis(HashSet<Key> keys, Key[] which) => Any(keys, which) ? 1f : 0f;
}
