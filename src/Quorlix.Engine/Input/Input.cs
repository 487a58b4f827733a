namespace Quorlix.Engine;

/// <summary>
/// The single pointer (mouse or one finger) and the keys, as seen this frame. Positions are window
/// pixels, origin top-left. Every source (window, script, autopilot) arrives through the same path.
/// </summary>
public static class Input
{
    static InputState S => World.Current.Input;

    public static Vector2 mousePosition => S.position;
    public static Vector2 pointerDelta => S.delta;
    public static bool GetMouseButtonDown(int button) => button == 0 && S.pointerDown;
    public static bool GetMouseButton(int button) => button == 0 && S.pointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.pointerUp;
    public static bool GetKeyDown(Key k) => S.KeyDown(k);
    public static bool GetKey(Key k) => S.KeyHeld(k);
    public static bool GetKeyUp(Key k) => S.KeyUp(k);
    public static string inputString => S.typed;
    public static float scrollDelta => S.scroll;
    /// <summary>The first gamepad's left stick (x right, y down, each axis -1..1); zero without a pad.</summary>
    public static Vector2 leftStick => S.stick;
    public static bool multiTouchEnabled { get; set; }
    /// <summary>The cursor the keys move where a scene needs a point on screen (see <see cref="KeyCursor"/>).</summary>
    public static KeyPointer keyPointer => S.KeyPointer;

    public static int touchCount => S.pointerHeld || S.pointerUp ? 1 : 0;
    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = S.pointerDown ? TouchPhase.Began
            : S.pointerUp ? TouchPhase.Ended
            : S.delta.LengthSquared() > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch { fingerId = 0, position = S.position, deltaPosition = S.delta, phase = phase };
    }
}
