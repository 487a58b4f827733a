using Jitter2.Collision.Shapes;

namespace Quorlix.Engine;

/// <summary>A sphere collider; the radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    float radiusValue = 0.5f;
    public float radius { get => radiusValue; set { radiusValue = value; Rebuild(); } }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(Positive(radiusValue * Abs3Max(scale)));
}
