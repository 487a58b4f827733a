namespace Quorlix.Engine;

/// <summary>What an input device reports once per frame.</summary>
public sealed class RawInput
{
    public Vector2 PointerPosition;
    public bool PointerHeld;
    /// <summary>The device saw a press (or a release) since the last poll, even if it was released again (or pressed again).</summary>
    public bool PressedEdge, ReleasedEdge;
    public readonly HashSet<Key> KeysHeld = new();
    public readonly HashSet<Key> KeysPressedEdge = new();
    public string Typed = "";
    public float Scroll;
    /// <summary>The first gamepad's left stick, each axis -1..1, x right and y down (like window pixels); zero without a pad.</summary>
    public Vector2 Stick;
    /// <summary>The source spoke for the keys only: the pointer stays where the devices left it.</summary>
    public bool KeysOnly;

    public void Clear()
    {
        PressedEdge = ReleasedEdge = false;
        KeysHeld.Clear();
        KeysPressedEdge.Clear();
        Typed = "";
        Scroll = 0f;
        Stick = Vector2.Zero;
        KeysOnly = false;
    }
}

/// <summary>A device: the mouse, keyboard and gamepad of the window, or a script.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's state. Returns false when the source has nothing to say (the next source decides).</summary>
    bool Poll(RawInput into);
}
