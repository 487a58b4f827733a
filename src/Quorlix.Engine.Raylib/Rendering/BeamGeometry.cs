namespace Quorlix.Engine.Raylib;

/// <summary>Places the unit quad along a segment, turned to face the eye, for beams.</summary>
public static class BeamGeometry
{
    /// <summary>False for a segment too short to draw.</summary>
    public static bool Segment(Vector3 a, Vector3 b, Vector3 eye, float width, out Matrix4x4 world)
    {
        Vector3 along = b - a;
        float length = along.Length();
        world = default;
        if (length < 1e-5f || width <= 0f) return false;
        Vector3 dir = along / length;
        Vector3 mid = (a + b) * 0.5f;
        Vector3 toEye = eye - mid;
        Vector3 side = Vector3.Cross(dir, toEye);
        if (side.LengthSquared() < 1e-10f) side = Vector3.Cross(dir, MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        Vector3 normal = Vector3.Cross(dir, side);
        // Rows are where the quad's x, y and z axes go (row-vector convention).
        world = new Matrix4x4(
            dir.X * length, dir.Y * length, dir.Z * length, 0,
            side.X * width, side.Y * width, side.Z * width, 0,
            normal.X, normal.Y, normal.Z, 0,
            mid.X, mid.Y, mid.Z, 1);
        return true;
    }
}
