using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Kit;

/// <summary>
/// Turns a one-finger drag into a steering direction on the ground plane: the offset of the finger from where it went
/// down, screen right as world +x and screen up as world +z. The red light, the runner, the hunter and the collapsing
/// floor steer with it. Readers turn to face <see cref="eulerRotation"/> when it is not zero; it keeps its last value
/// after the finger lifts, and starts from zero in every new scene. The finger is read once a frame, where its presses
/// and moves are seen (a physics step may not run in every frame).
/// The keys and the pad steer the same way: the arrows, WASD or the left stick point the direction (screen up is
/// ahead) and move the character as a held finger does; Space (or the pad's south button) runs straight on.
/// </summary>
public sealed class TouchRotateSingle : Behaviour
{
    /// <summary>The steering direction (only its direction matters); zero means none yet.</summary>
    public static Vector3 eulerRotation;

    static TouchRotateSingle() => StaticState.OnReset(static () => eulerRotation = Vector3.Zero);

    public bool dragging;
    public Vector2 center;
    public Vector2 direction;

    // A direction left over from another scene would turn the character the first time the finger goes down.
    protected override void Awake() => eulerRotation = Vector3.Zero;

    protected override void Update()
    {
        var keys = Controls.Steer;
        if (keys != Vector2.Zero) eulerRotation = ToGround(keys);
        Step(Input.GetMouseButton(0), Input.mousePosition);
    }

    /// <summary>The keys or the pad move the character this frame (steering, or running straight on).</summary>
    public static bool KeysDrive => Controls.Steering || Controls.ActionHeld;

    /// <summary>The character moves this frame: the keys drive it, or the finger is held on the play area.</summary>
    public static bool Driving(bool fingerOnControl) => KeysDrive || (Input.GetMouseButton(0) && !fingerOnControl);

    /// <summary>One reading of the finger, held (or not) at <paramref name="touch"/>, in screen pixels.</summary>
    public void Step(bool held, Vector2 touch)
    {
        if (!held)
        {
            dragging = false;
            return;
        }
        if (!dragging)
        {
            dragging = true;
            center = touch;
            return;
        }
        direction = touch - center;
        eulerRotation = ToGround(direction);
    }

    /// <summary>A drag offset in screen pixels (y grows downwards) as a direction on the ground plane.</summary>
    public static Vector3 ToGround(Vector2 drag) => new(drag.X, 0f, -drag.Y);
}
