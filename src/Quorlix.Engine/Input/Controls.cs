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

    static InputState S => World.Current.Input;

    /// <summary>
    /// The steering direction in screen terms (x right, y down), length 0..1; zero when nothing steers, and while a
    /// panel with its own focus is up (the arrows move the focus there).
    /// </summary>
    public static Vector2 Steer
    {
        get
        {
            if (World.Current.Ui.Focus.Scope != null) return Vector2.Zero;
            var keys = new Vector2(Axis(Key.Right, Key.D, Key.PadRight) - Axis(Key.Left, Key.A, Key.PadLeft),
                                   Axis(Key.Down, Key.S, Key.PadDown) - Axis(Key.Up, Key.W, Key.PadUp));
            if (keys != Vector2.Zero) return Vector2.Normalize(keys);
            return Tilt(S.stick);
        }
    }

    public static bool Steering => Steer != Vector2.Zero;

    public static bool ActionHeld => S.KeyHeld(Key.Space) || S.KeyHeld(Key.PadSouth);
    public static bool ActionDown => S.KeyDown(Key.Space) || S.KeyDown(Key.PadSouth);
    public static bool ActionUp => (S.KeyUp(Key.Space) || S.KeyUp(Key.PadSouth)) && !ActionHeld;

    public static bool BackDown => S.KeyDown(Key.Escape) || S.KeyDown(Key.PadEast);
    public static bool ConfirmDown => S.KeyDown(Key.Enter) || S.KeyDown(Key.PadSouth);

    /// <summary>-1 when left was pressed this frame (Left, A, d-pad left), +1 for right, else 0.</summary>
    public static int SideDown => (Down(Key.Right, Key.D, Key.PadRight) ? 1 : 0) - (Down(Key.Left, Key.A, Key.PadLeft) ? 1 : 0);

    /// <summary>The focus move asked for this frame. <paramref name="withArrows"/>: the arrows and the d-pad move it too (not while they steer).</summary>
    public static FocusMove FocusMoveDown(bool withArrows)
    {
        if (S.KeyDown(Key.Tab)) return S.KeyHeld(Key.LeftShift) || S.KeyHeld(Key.RightShift) ? FocusMove.Previous : FocusMove.Next;
        if (!withArrows) return FocusMove.None;
        if (Down(Key.Up, Key.W, Key.PadUp)) return FocusMove.Up;
        if (Down(Key.Down, Key.S, Key.PadDown)) return FocusMove.Down;
        if (Down(Key.Left, Key.A, Key.PadLeft)) return FocusMove.Left;
        if (Down(Key.Right, Key.D, Key.PadRight)) return FocusMove.Right;
        return FocusMove.None;
    }

    /// <summary>A stick reading with the dead zone taken out: zero inside it, then growing from zero to one.</summary>
    public static Vector2 Tilt(Vector2 stick)
    {
        float length = stick.Length();
        if (!(length > StickDeadZone)) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }

    static bool Down(Key a, Key b, Key c) => S.KeyDown(a) || S.KeyDown(b) || S.KeyDown(c);

    static float Axis(Key a, Key b, Key c) => S.KeyHeld(a) || S.KeyHeld(b) || S.KeyHeld(c) ? 1f : 0f;
}
