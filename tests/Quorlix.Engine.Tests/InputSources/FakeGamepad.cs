namespace Quorlix.Engine.Tests.InputSources;

/// <summary>A pad whose stick and buttons a test sets, read through the same reader as the window's pad.</summary>
internal sealed class FakeGamepad : IGamepad, IInputSource
{
    readonly HashSet<Key> held = new(), pressed = new();
    public bool Connected { get; set; } = true;
    public Vector2 LeftStick { get; set; }

    public void Hold(Key button, bool down)
    {
        if (down && held.Add(button)) pressed.Add(button);
        if (!down) held.Remove(button);
    }

    public bool IsHeld(Key button) => held.Contains(button);
    public bool WasPressed(Key button) => pressed.Contains(button);

    /// <summary>As the window's source does: the pointer where the device has it, then the pad.</summary>
    public bool Poll(RawInput into)
    {
        GamepadReader.Into(this, into);
        pressed.Clear();
        return Connected;
    }
}
