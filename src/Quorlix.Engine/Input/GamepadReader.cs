namespace Quorlix.Engine;

/// <summary>
/// Writes a gamepad's state into the frame's input: its buttons as <c>Pad*</c> keys beside the keyboard's, its left
/// stick as <see cref="RawInput.Stick"/>. A pad that is not plugged in adds nothing, so plugging or unplugging one
/// changes nothing else.
/// </summary>
public static class GamepadReader
{
    public static readonly Key[] Buttons =
    {
        Key.PadSouth, Key.PadEast, Key.PadWest, Key.PadNorth,
        Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight, Key.PadStart, Key.PadSelect,
    };

    public static void Into(IGamepad? pad, RawInput into)
    {
        if (pad == null || !pad.Connected) return;
        foreach (var b in Buttons)
        {
            if (pad.IsHeld(b)) into.KeysHeld.Add(b);
            if (pad.WasPressed(b)) into.KeysPressedEdge.Add(b);
        }
        var s = pad.LeftStick;
        into.Stick = new Vector2(Clamp(s.X), Clamp(s.Y));
    }

    static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
}
