/*
 * Copies raylib's input state into the caller's RawInput on each Poll: pointer and wheel first,
 * then the keys in the table, the gamepad and typed text. Raylib's pressed and released edges last
 * for one frame, so a second Poll in the same frame reports them again but finds the character
 * queue already drained.
 */
using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>The window's mouse (or first touch) as the single pointer, its keys, and typed text.</summary>
public sealed class RaylibInput : IInputSource
{
    /// <summary>
    /// Only keys listed here are polled; a new keyboard key needs a pair in this table to reach
    /// KeysHeld or KeysPressedEdge.
    /// </summary>
    static readonly (Key key, Rl.KeyboardKey raylib)[] Keys =
    {
        (Key.Escape, Rl.KeyboardKey.Escape), (Key.Space, Rl.KeyboardKey.Space), (Key.Enter, Rl.KeyboardKey.Enter),
        (Key.Backspace, Rl.KeyboardKey.Backspace), (Key.Tab, Rl.KeyboardKey.Tab),
        (Key.Left, Rl.KeyboardKey.Left), (Key.Right, Rl.KeyboardKey.Right), (Key.Up, Rl.KeyboardKey.Up), (Key.Down, Rl.KeyboardKey.Down),
        (Key.A, Rl.KeyboardKey.A), (Key.D, Rl.KeyboardKey.D), (Key.S, Rl.KeyboardKey.S), (Key.W, Rl.KeyboardKey.W),
        (Key.R, Rl.KeyboardKey.R), (Key.P, Rl.KeyboardKey.P), (Key.M, Rl.KeyboardKey.M),
        (Key.F1, Rl.KeyboardKey.F1), (Key.F2, Rl.KeyboardKey.F2), (Key.F12, Rl.KeyboardKey.F12),
        (Key.Digit0, Rl.KeyboardKey.Zero), (Key.Digit1, Rl.KeyboardKey.One), (Key.Digit2, Rl.KeyboardKey.Two),
        (Key.Digit3, Rl.KeyboardKey.Three), (Key.Digit4, Rl.KeyboardKey.Four), (Key.Digit5, Rl.KeyboardKey.Five),
        (Key.Digit6, Rl.KeyboardKey.Six), (Key.Digit7, Rl.KeyboardKey.Seven), (Key.Digit8, Rl.KeyboardKey.Eight),
        (Key.Digit9, Rl.KeyboardKey.Nine),
        (Key.LeftShift, Rl.KeyboardKey.LeftShift), (Key.RightShift, Rl.KeyboardKey.RightShift),
    };

    readonly System.Text.StringBuilder typed = new();
    readonly RaylibGamepad pad = new();

    public bool Poll(RawInput into)
    {
        bool touching = Rl.Raylib.GetTouchPointCount() > 0;
        // While a finger is down its position wins over the mouse's.
        into.PointerPosition = touching ? Rl.Raylib.GetTouchPosition(0) : Rl.Raylib.GetMousePosition();
        into.PointerHeld = touching || Rl.Raylib.IsMouseButtonDown(Rl.MouseButton.Left);
        into.PressedEdge = Rl.Raylib.IsMouseButtonPressed(Rl.MouseButton.Left);
        into.ReleasedEdge = Rl.Raylib.IsMouseButtonReleased(Rl.MouseButton.Left);
        into.Scroll = Rl.Raylib.GetMouseWheelMove();
        foreach (var (key, raylib) in Keys)
        {
            // Keys are only added here, never removed, so entries already in the caller's sets
            // stay.
            if (Rl.Raylib.IsKeyDown(raylib)) into.KeysHeld.Add(key);
            if (Rl.Raylib.IsKeyPressed(raylib)) into.KeysPressedEdge.Add(key);
        }
        GamepadReader.Into(pad, into);
        typed.Clear();
        // Each call takes one code point off raylib's queue and 0 means it is empty. A code point
        // above 0xFFFF, such as 0x1F600, becomes two chars.
        for (int c = Rl.Raylib.GetCharPressed(); c != 0; c = Rl.Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(c));
        into.Typed = typed.Length == 0 ? "" : typed.ToString();
        return true;
    }
}
