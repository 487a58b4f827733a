/*
 * Sizes a capsule from the object's world scale and supplies the rotation that turns the solver's
 * upright capsule onto the chosen axis. Each setter stores its value before calling the base
 * class's Rebuild, and CharacterController shares the static size arithmetic.
 */
using Jitter2.Collision.Shapes;

namespace Quorlix.Engine;

/// <summary>A capsule collider. <see cref="height"/> includes both end caps; <see cref="direction"/> is its axis: 0 X, 1 Y, 2 Z.</summary>
public sealed class CapsuleCollider : Collider
{
    float radiusValue = 0.5f, heightValue = 2f;
    int directionValue = 1;
    public float radius { get => radiusValue; set { radiusValue = value; Rebuild(); } }
    public float height { get => heightValue; set { heightValue = value; Rebuild(); } }
    public int direction { get => directionValue; set { directionValue = Math.Clamp(value, 0, 2); Rebuild(); } }

    internal override Quaternion ShapeRotation => directionValue switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        scale = Vector3.Abs(scale);
        float along = directionValue switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        // The cross-section must stay round, so the larger scale across the axis wins: direction 0
        // with scale (2, 1, 3) gives along 2 and across 3.
        float across = directionValue switch { 0 => MathF.Max(scale.Y, scale.Z), 2 => MathF.Max(scale.X, scale.Y), _ => MathF.Max(scale.X, scale.Z) };
        return CreateCapsule(radiusValue * across, heightValue * along);
    }

    internal static RigidBodyShape CreateCapsule(float radius, float height)
    {
        float r = Positive(radius);
        // The solver wants the length between the cap centres: radius 0.5 and height 2 give 1,
        // while height 0.6 clamps to 0 and leaves a sphere.
        return new CapsuleShape(r, MathF.Max(0f, height - 2f * r));
    }
}
