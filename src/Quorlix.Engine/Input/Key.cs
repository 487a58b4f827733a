/*
 * Names the keys that ScriptedInput holds or taps; None is the default value.
 */
namespace Quorlix.Engine;

public enum Key
{
    None, Escape, Space, Enter, Backspace, Tab, Left, Right, Up, Down,
    A, D, S, W, R, P, M, F1, F2, F12,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}
