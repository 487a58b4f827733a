/*
 * Culls by sphere: the constructor derives six inward-facing planes from the matrix, and Sees
 * rejects a sphere wholly behind one of them.
 */
namespace Quorlix.Engine.Raylib;

/// <summary>The six planes of a view-projection (row-vector, OpenGL depth); tests bounding spheres.</summary>
public readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(in Matrix4x4 vp)
    {
        // Row vectors make clip x, y, z and w dot products with the columns, so x >= -w becomes c4
        // + c1 >= 0.
        var c1 = new Vector4(vp.M11, vp.M21, vp.M31, vp.M41);
        var c2 = new Vector4(vp.M12, vp.M22, vp.M32, vp.M42);
        var c3 = new Vector4(vp.M13, vp.M23, vp.M33, vp.M43);
        var c4 = new Vector4(vp.M14, vp.M24, vp.M34, vp.M44);
        left = Norm(c4 + c1); right = Norm(c4 - c1);
        bottom = Norm(c4 + c2); top = Norm(c4 - c2);
        near = Norm(c4 + c3); far = Norm(c4 - c3);
    }

    static Vector4 Norm(Vector4 p)
    {
        float l = new Vector3(p.X, p.Y, p.Z).Length();
        return l > 1e-8f ? p / l : p;
    }

    /// <summary>
    /// Norm's unit normals make this a true distance comparable with r; a sphere straddling the
    /// plane passes.
    /// </summary>
    static bool Inside(Vector4 p, Vector3 c, float r) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W >= -r;

    public bool Sees(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius) &&
        Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);
}
