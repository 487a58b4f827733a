/*
 * Answers gamepad queries by asking raylib at the moment of the call and keeps no state of its
 * own, so results change only when raylib refreshes its input.
 */
using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>The first gamepad, as Raylib reports it.</summary>
internal sealed class RaylibGamepad : IGamepad
{
    const int Pad = 0;

    /// <summary>
    /// Pairs face buttons by position, so PadSouth is the lowest one whatever its printed label.
    /// </summary>
    static readonly Dictionary<Key, Rl.GamepadButton> Map = new()
    {
        [Key.PadSouth] = Rl.GamepadButton.RightFaceDown, [Key.PadEast] = Rl.GamepadButton.RightFaceRight,
        [Key.PadWest] = Rl.GamepadButton.RightFaceLeft, [Key.PadNorth] = Rl.GamepadButton.RightFaceUp,
        [Key.PadUp] = Rl.GamepadButton.LeftFaceUp, [Key.PadDown] = Rl.GamepadButton.LeftFaceDown,
        [Key.PadLeft] = Rl.GamepadButton.LeftFaceLeft, [Key.PadRight] = Rl.GamepadButton.LeftFaceRight,
        [Key.PadStart] = Rl.GamepadButton.MiddleRight, [Key.PadSelect] = Rl.GamepadButton.MiddleLeft,
    };

    public bool Connected => Rl.Raylib.IsGamepadAvailable(Pad);

    public Vector2 LeftStick => new(Rl.Raylib.GetGamepadAxisMovement(Pad, Rl.GamepadAxis.LeftX),
                                    Rl.Raylib.GetGamepadAxisMovement(Pad, Rl.GamepadAxis.LeftY));

    /// <summary>
    /// A key missing from Map short-circuits to false before raylib is asked, so keyboard keys can
    /// be passed here too.
    /// </summary>
    public bool IsHeld(Key button) => Map.TryGetValue(button, out var b) && Rl.Raylib.IsGamepadButtonDown(Pad, b);

    public bool WasPressed(Key button) => Map.TryGetValue(button, out var b) && Rl.Raylib.IsGamepadButtonPressed(Pad, b);
}
