namespace Quorlix.Engine;

/// <summary>
/// The keys the game reads. The first gamepad's buttons arrive as keys too (<c>Pad*</c>), so they travel the
/// keyboard's path: held, pressed this frame, recorded and replayed.
/// </summary>
public enum Key
{
    None, Escape, Space, Enter, Backspace, Tab, Left, Right, Up, Down,
    A, D, S, W, R, P, M, F1, F2, F12,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    LeftShift, RightShift,
    /// <summary>The bottom face button (A on most pads).</summary>
    PadSouth,
    /// <summary>The right face button (B on most pads).</summary>
    PadEast,
    PadWest, PadNorth, PadUp, PadDown, PadLeft, PadRight, PadStart, PadSelect,
}
