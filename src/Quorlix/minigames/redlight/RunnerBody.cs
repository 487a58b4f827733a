using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// The runner's body on the flat field: a kinematic mover with a velocity that slows under drag and
/// keeps inside the field's walls. Cheap enough for a crowd; the runner steps it once per physics step.
/// </summary>
public sealed class RunnerBody : Component
{
    public Vector3 velocity;
    /// <summary>Velocity lost per second, as a fraction (5 = a sliding runner drops below 2 u/s in about 0.4 s).</summary>
    public float drag = 5f;
    /// <summary>The field's walls on the ground plane: x and z limits of the runner's centre.</summary>
    public Vector2 minXZ = new(-1000f, -1000f), maxXZ = new(1000f, 1000f);

    public float speed => velocity.Length();

    /// <summary>One physics step: drag, then move.</summary>
    public void Step(float dt)
    {
        float keep = Mathf.Clamp01(1f - drag * dt);
        velocity = new Vector3(velocity.X * keep, 0f, velocity.Z * keep);
        if (velocity.X == 0f && velocity.Z == 0f) return;
        var p = transform.position + velocity * dt;
        if (p.X < minXZ.X) { p.X = minXZ.X; velocity.X = 0f; }
        else if (p.X > maxXZ.X) { p.X = maxXZ.X; velocity.X = 0f; }
        if (p.Z < minXZ.Y) { p.Z = minXZ.Y; velocity.Z = 0f; }
        else if (p.Z > maxXZ.Y) { p.Z = maxXZ.Y; velocity.Z = 0f; }
        transform.position = p;
    }
}
