namespace Quorlix.Engine;

/// <summary>
/// Lets the arrow keys (or WASD, the d-pad, the left stick) move the pointer and Space (or the south button) press
/// it, for scenes where the game needs a point on screen. On only while some <see cref="KeyCursor"/> is enabled.
/// The mouse stays in charge whenever it moves; the keys take over from where it is. Moves start slow, for aiming,
/// and speed up while held.
/// </summary>
public sealed class KeyPointer
{
    /// <summary>Speeds in screen heights per second: at the first press, and after <see cref="RampSeconds"/> held.</summary>
    public const float SlowSpeed = 0.1f, FastSpeed = 0.9f, RampSeconds = 0.4f;

    int users;
    Vector2 cursor, device, lastDevice;
    bool deviceHeld;
    bool keysHold;
    float heldSeconds;

    /// <summary>The keys moved the pointer last (the cursor should be drawn).</summary>
    public bool Visible => users > 0 && KeyDriven && World.Current.Ui.Focus.Scope == null;
    public bool KeyDriven { get; private set; }
    public Vector2 Position => cursor;
    public bool On => users > 0;

    internal void Use(bool on)
    {
        users = Math.Max(0, users + (on ? 1 : -1));
        if (users == 0) { KeyDriven = false; keysHold = false; }
    }

    /// <param name="deviceSpoke">A source reported the pointer this frame (else the device's pointer stands as it was).</param>
    internal void Apply(RawInput raw, bool deviceSpoke)
    {
        if (deviceSpoke) { device = raw.PointerPosition; deviceHeld = raw.PointerHeld; }
        bool moved = device != lastDevice;
        lastDevice = device;
        // A panel with its own keyboard focus (a result screen over the scene) takes the arrows and Enter instead.
        if (users == 0 || World.Current.Ui.Focus.Scope != null)
        {
            if (users == 0) KeyDriven = false;
            keysHold = false;
            return;
        }
        if (moved || (deviceHeld && !keysHold))
        {
            // The mouse (or a finger) moved or went down: it leads, and the keys will go on from where it is.
            KeyDriven = false;
            cursor = device;
        }
        Move(raw);
        Press(raw);
        raw.PointerPosition = KeyDriven ? cursor : device;
        raw.PointerHeld = deviceHeld || keysHold;
    }

    void Move(RawInput raw)
    {
        var dir = Controls.Direction(raw.KeysHeld, raw.Stick);
        if (dir == Vector2.Zero) { heldSeconds = 0f; return; }
        KeyDriven = true;
        float ramp = Math.Clamp(heldSeconds / RampSeconds, 0f, 1f);
        float speed = (SlowSpeed + (FastSpeed - SlowSpeed) * ramp * ramp) * Screen.height;
        heldSeconds += Time.unscaledDt;
        cursor += dir * speed * MathF.Max(Time.unscaledDt, 0f);
        cursor = Vector2.Clamp(cursor, Vector2.Zero, new Vector2(Screen.width - 1, Screen.height - 1));
    }

    void Press(RawInput raw)
    {
        bool action = Controls.HasAction(raw.KeysHeld);
        bool edge = Controls.HasAction(raw.KeysPressedEdge);
        if (action && !keysHold)
        {
            keysHold = true;
            KeyDriven = true;
            raw.PressedEdge = true;
        }
        else if (action && edge && keysHold)
        {
            // Released and pressed again between two polls: a second tap.
            raw.PressedEdge = raw.ReleasedEdge = true;
        }
        else if (!action && keysHold)
        {
            keysHold = false;
            raw.ReleasedEdge = true;
        }
    }
}
