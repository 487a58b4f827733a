using System.Numerics;

namespace Quorlix.Engine;

/// <summary>What the input layer saw in one frame: the pointer, its edges, the keys (the pad's buttons among them), the text typed and the pad's stick; with the screen's size.</summary>
public sealed record InputFrame(
    int Frame, bool Active, Vector2 Pointer, bool Held, bool Pressed, bool Released,
    Key[] Keys, Key[] KeysPressed, string Typed, int Width, int Height, Vector2 Stick = default, bool KeysOnly = false)
{
    /// <summary>Same state as <paramref name="other"/> with nothing happening this frame (no edges, no text): not worth a line.</summary>
    public bool Repeats(InputFrame? other) =>
        other != null && !Pressed && !Released && KeysPressed.Length == 0 && Typed.Length == 0
        && Active == other.Active && Pointer == other.Pointer && Held == other.Held
        && Width == other.Width && Height == other.Height && Stick == other.Stick && KeysOnly == other.KeysOnly && Keys.SequenceEqual(other.Keys);

    public static InputFrame From(int frame, bool active, RawInput raw) => new(
        frame, active, raw.PointerPosition, raw.PointerHeld, raw.PressedEdge, raw.ReleasedEdge,
        raw.KeysHeld.OrderBy(k => k).ToArray(), raw.KeysPressedEdge.OrderBy(k => k).ToArray(), raw.Typed, Screen.width, Screen.height, raw.Stick, raw.KeysOnly);

    public void Into(RawInput raw)
    {
        raw.PointerPosition = Pointer;
        raw.PointerHeld = Held;
        raw.PressedEdge = Pressed;
        raw.ReleasedEdge = Released;
        foreach (var k in Keys) raw.KeysHeld.Add(k);
        foreach (var k in KeysPressed) raw.KeysPressedEdge.Add(k);
        raw.Typed = Typed;
        raw.Stick = Stick;
        raw.KeysOnly = KeysOnly;
    }
}
