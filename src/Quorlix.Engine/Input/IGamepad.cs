namespace Quorlix.Engine;

/// <summary>The first gamepad as a device reports it: whether one is plugged in, its left stick and its buttons.</summary>
public interface IGamepad
{
    bool Connected { get; }
    /// <summary>Left stick, each axis -1..1, x right and y down.</summary>
    Vector2 LeftStick { get; }
    bool IsHeld(Key button);
    /// <summary>The button went down since the last poll (even if it came up again).</summary>
    bool WasPressed(Key button);
}
