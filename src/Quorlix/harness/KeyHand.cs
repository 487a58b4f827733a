using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>
/// A pilot's hands on the keyboard: the keys it holds, steering between the arrows' eight directions, the key cursor
/// brought onto a point, and the focus walked to a button. It reads only what a player sees: the cursor and the ring.
/// </summary>
public sealed class KeyHand
{
    /// <summary>Close enough to tap, in pixels on each axis.</summary>
    public const float AimTolerance = 5f;

    static readonly Key[] Arrows = { Key.Right, Key.Down, Key.Left, Key.Up };

    readonly HashSet<Key> held = new();
    float angleCarry, strengthCarry;
    bool rest;
    Vector2? lastCursor;

    /// <summary>Holds exactly <paramref name="keys"/> and lets go of every other key this hand holds.</summary>
    public void HoldOnly(ScriptedInput input, params Key[] keys)
    {
        foreach (var k in held) if (Array.IndexOf(keys, k) < 0) input.HoldKey(k, false);
        held.Clear();
        foreach (var k in keys) { input.HoldKey(k, true); held.Add(k); }
    }

    /// <summary>
    /// Holds the arrows for one of the eight directions next to <paramref name="screen"/> (x right, y down), choosing
    /// between the two neighbours so that over frames the heading averages to the one asked for; and steers only
    /// <paramref name="strength"/> of the frames (a light push of a stick).
    /// </summary>
    public void Steer(ScriptedInput input, Vector2 screen, float strength)
    {
        if (screen.LengthSquared() < 1e-8f) { HoldOnly(input); return; }
        strengthCarry += Math.Clamp(strength, 0f, 1f);
        if (strengthCarry < 1f) { HoldOnly(input); return; }
        strengthCarry -= 1f;
        float octant = MathF.Atan2(screen.Y, screen.X) / (MathF.PI / 4f);
        int low = (int)MathF.Floor(octant);
        angleCarry += octant - low;
        int pick = low;
        if (angleCarry >= 1f) { angleCarry -= 1f; pick++; }
        HoldOnly(input, KeysFor(pick));
    }

    /// <summary>The arrows of direction <paramref name="octant"/> (0 right, 2 down, 4 left, 6 up; odd ones diagonal).</summary>
    static Key[] KeysFor(int octant)
    {
        int o = ((octant % 8) + 8) % 8;
        if (o % 2 == 0) return new[] { Arrows[o / 2] };
        return new[] { Arrows[o / 2], Arrows[(o / 2 + 1) % 4] };
    }

    /// <summary>Moves the key cursor toward <paramref name="target"/>; true on the frame Space is pressed there.</summary>
    public bool AimAndTap(ScriptedInput input, Vector2 target)
    {
        var pointer = Input.keyPointer;
        var cursor = pointer.Position;
        // How far the cursor went last frame: a player lets go early when it is coming in fast.
        float step = lastCursor is { } last ? Vector2.Distance(cursor, last) : 0f;
        lastCursor = cursor;
        var d = target - cursor;
        if (pointer.KeyDriven && MathF.Abs(d.X) <= AimTolerance && MathF.Abs(d.Y) <= AimTolerance)
        {
            HoldOnly(input);
            input.TapKey(Key.Space);
            lastCursor = null;
            return true;
        }
        if (!pointer.KeyDriven) { HoldOnly(input, Key.Right); return false; } // a first nudge shows the cursor
        float brake = AimTolerance + step * 3f;
        var keys = new List<Key>(2);
        if (MathF.Abs(d.X) > AimTolerance) keys.Add(d.X > 0f ? Key.Right : Key.Left);
        if (MathF.Abs(d.Y) > AimTolerance) keys.Add(d.Y > 0f ? Key.Down : Key.Up);
        bool coast = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)) <= brake;
        // Coming in: every other frame lets go, so the cursor drops back to its slow aiming speed.
        rest = coast && !rest;
        if (rest) HoldOnly(input);
        else HoldOnly(input, keys.ToArray());
        return false;
    }

    /// <summary>
    /// One step toward pressing <paramref name="button"/>: Space on a "tap to start" button (Escape on a close
    /// button), else Tab until the ring is on it, then Enter. True when this step presses it.
    /// </summary>
    public bool PressButton(ScriptedInput input, RectTransform button)
    {
        HoldOnly(input);
        if (button.GetComponent<ActionShortcut>() is { } shortcut)
        {
            input.TapKey(shortcut.back ? Key.Escape : Key.Space);
            return true;
        }
        var focus = World.Current.Ui.Focus;
        var target = button.GetComponent<Selectable>();
        bool onIt = focus.Visible && target != null && ReferenceEquals(focus.Focused, target);
        input.TapKey(onIt ? Key.Enter : Key.Tab);
        return onIt;
    }
}
