using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Kit;

/// <summary>
/// The drag direction of the one finger (red light and the collapsing floor steer with it), mapped to the ground plane: screen right is world +x, screen up is world +z.
/// Keeps its last value after the finger lifts.
/// </summary>
public sealed class TouchRotateSingle : Behaviour
{
    public static Vector3 eulerRotation;

    bool dragging;
    Vector2 center;
    Vector2 direction;

    protected override void Awake() => eulerRotation = Vector3.Zero;

    /// <summary>Read once a frame, where the finger's presses and moves are seen (a physics step may not run in every frame).</summary>
    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            if (!dragging)
            {
                dragging = true;
                center = Input.mousePosition;
                return;
            }
            direction = Input.mousePosition - center;
            // Screen pixels grow downwards, so screen up is minus y.
            eulerRotation = new Vector3(direction.X, 0f, -direction.Y);
        }
        else dragging = false;
    }
}
