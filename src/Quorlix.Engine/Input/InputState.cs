namespace Quorlix.Engine;

/// <summary>One touch and a keyboard, derived each frame from the first input source with something to say.</summary>
internal sealed class InputState
{
    readonly RawInput raw = new();
    readonly HashSet<Key> held = new(), prevHeld = new(), down = new(), up = new();
    public readonly List<IInputSource> Sources = new();

    public Vector2 position, delta, pressPosition;
    public bool pointerHeld, pointerDown, pointerUp, prevPointer;
    public string typed = "";
    public float scroll;
    public Vector2 stick;
    /// <summary>The arrow keys and the stick moving the pointer, while a scene asks for it.</summary>
    public readonly KeyPointer KeyPointer = new();

    public void Poll()
    {
        raw.Clear();
        Vector2 before = position;
        bool any = false;
        foreach (var s in Sources)
            if (s.Poll(raw)) { any = true; break; }
        bool pointerSpoke = any && !raw.KeysOnly;
        if (!pointerSpoke) raw.PointerPosition = position;
        KeyPointer.Apply(raw, pointerSpoke);

        position = raw.PointerPosition;
        delta = position - before;
        pointerDown = raw.PressedEdge || (raw.PointerHeld && !prevPointer);
        pointerUp = raw.ReleasedEdge || (!raw.PointerHeld && prevPointer);
        pointerHeld = raw.PointerHeld;
        if (pointerDown) pressPosition = position;
        prevPointer = pointerHeld;

        prevHeld.Clear();
        prevHeld.UnionWith(held);
        held.Clear();
        held.UnionWith(raw.KeysHeld);
        down.Clear();
        up.Clear();
        foreach (var k in held) if (!prevHeld.Contains(k)) down.Add(k);
        foreach (var k in raw.KeysPressedEdge) { down.Add(k); }
        foreach (var k in prevHeld) if (!held.Contains(k)) up.Add(k);
        typed = raw.Typed;
        scroll = raw.Scroll;
        stick = raw.Stick;
    }

    /// <summary>The keys held this frame, gone down this frame, come up this frame.</summary>
    public HashSet<Key> Held => held;
    public HashSet<Key> Down => down;
    public HashSet<Key> Up => up;

    public bool KeyHeld(Key k) => held.Contains(k);
    public bool KeyDown(Key k) => down.Contains(k);
    public bool KeyUp(Key k) => up.Contains(k);

    public void Reset()
    {
        held.Clear(); prevHeld.Clear(); down.Clear(); up.Clear();
        pointerHeld = pointerDown = pointerUp = prevPointer = false;
        stick = Vector2.Zero;
    }
}
