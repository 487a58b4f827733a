using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorlix.Engine;

/// <summary>
/// A collider shaped like a mesh. Shapes are always simulated as the mesh's convex hull (the solver only
/// handles convex moving shapes); <see cref="convex"/> is kept for the designer's intent.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? meshValue;
    public bool convex = true;
    public Mesh? sharedMesh { get => meshValue; set { meshValue = value; Rebuild(); } }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var verts = meshValue?.vertices;
        if (verts == null || verts.Length < 4) return new BoxShape(Positive(MathF.Abs(scale.X)), Positive(MathF.Abs(scale.Y)), Positive(MathF.Abs(scale.Z)));
        var points = new JVector[verts.Length];
        for (int i = 0; i < verts.Length; i++) points[i] = (verts[i] * scale).J();
        try { return new PointCloudShape(points); }
        catch (Exception)
        {
            // A flat mesh has no volume: give it a thin box around its bounds.
            var min = verts[0]; var max = verts[0];
            foreach (var v in verts) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
            var size = Vector3.Abs((max - min) * scale);
            return new BoxShape(Positive(size.X), Positive(size.Y), Positive(size.Z));
        }
    }
}
