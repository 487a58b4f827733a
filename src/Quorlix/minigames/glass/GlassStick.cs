using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// The free-run finger: a drag that starts anywhere off the buttons. It gives the joystick direction (the drag over
/// the stick's radius, at most 1), the normalised drag length of the second scheme, and the drag mapped onto the
/// ground through the camera (dragging up walks away from the camera, right walks to its right).
/// </summary>
public sealed class GlassStick
{
    /// <summary>The stick's radius as a share of the screen width.</summary>
    public float radiusShare = 0.12f;
    public float minForceDistance = 0.03f;

    public bool IsTouching { get; private set; }
    public Vector2 StartTouchPos { get; private set; } = new(0.5f, 0.5f);
    public Vector2 CurrentTouchPos { get; private set; }
    public Vector2 TouchVector => CurrentTouchPos - StartTouchPos;
    /// <summary>Normalised drag length (the vertical counts k = height ÷ width times, in whole numbers).</summary>
    public float dis { get; private set; }

    /// <summary>Reads the finger for this frame; <paramref name="accept"/> false drops any drag (controls not live).</summary>
    public void Update(bool accept)
    {
        if (accept && !Input.GetMouseButton(0) && Controls.Steer is var keys && keys != Vector2.Zero)
        {
            Tilt(keys);
            return;
        }
        if (!accept || !Input.GetMouseButton(0))
        {
            IsTouching = false;
            dis = 0f;
            return;
        }
        var at = Input.mousePosition;
        if (!IsTouching)
        {
            if (!Input.GetMouseButtonDown(0) || EventSystem.IsPointerOverUI()) return;
            IsTouching = true;
            StartTouchPos = at;
        }
        CurrentTouchPos = at;
        dis = Normalised(TouchVector, Screen.width, Screen.height).Length();
        if (dis > minForceDistance) GlassGameHandle.RaiseDragJoy();
    }

    /// <summary>The keys or the stick, read as a drag from the screen's centre: the full stick radius at full tilt.</summary>
    void Tilt(Vector2 keys)
    {
        if (!IsTouching) StartTouchPos = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        IsTouching = true;
        CurrentTouchPos = StartTouchPos + keys * (radiusShare * Screen.width);
        dis = Normalised(TouchVector, Screen.width, Screen.height).Length();
        if (dis > minForceDistance) GlassGameHandle.RaiseDragJoy();
    }

    /// <summary>The drag goes on from where the finger is now (after an automatic jump).</summary>
    public void Restart()
    {
        StartTouchPos = CurrentTouchPos;
        dis = 0f;
    }

    public static Vector2 Normalised(Vector2 delta, int width, int height)
    {
        int k = Math.Max(1, height / Math.Max(1, width));
        return new Vector2(delta.X / Math.Max(1, width), delta.Y * k / Math.Max(1, height));
    }

    /// <summary>The joystick: the drag over the stick's radius, at most 1 long; zero at rest.</summary>
    public Vector2 Joystick
    {
        get
        {
            if (!IsTouching || dis <= minForceDistance) return Vector2.Zero;
            var v = TouchVector / (radiusShare * Screen.width);
            float len = v.Length();
            return len > 1f ? v / len : v;
        }
    }

    /// <summary>The drag's direction on the ground as seen through <paramref name="cam"/>; zero for a short drag.</summary>
    public Vector3 GroundDirection(Transform? cam)
    {
        if (!IsTouching || dis <= minForceDistance) return Vector3.Zero;
        var d = Vector2.Normalize(TouchVector);
        var fwd = cam?.forward ?? Vector3.UnitZ;
        fwd = new Vector3(fwd.X, 0f, fwd.Z);
        fwd = fwd.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(fwd);
        var right = new Vector3(fwd.Z, 0f, -fwd.X);
        var v = right * d.X - fwd * d.Y;
        return v.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(v);
    }
}
