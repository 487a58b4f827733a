namespace Quorlix.Engine;

/// <summary>Basic shapes built in code, wound clockwise seen from outside (left-handed world).</summary>
public static class MeshPrimitives
{
    /// <summary>An axis-aligned box centred on the origin with flat faces.</summary>
    public static Mesh Cube(Vector3 size, string name = "cube")
    {
        var b = new MeshBuilder(name);
        Vector3 h = size * 0.5f;
        // Each face: its normal and the axis that points up as seen from outside.
        AddFace(b, h, Vector3.UnitX, Vector3.UnitY);
        AddFace(b, h, -Vector3.UnitX, Vector3.UnitY);
        AddFace(b, h, Vector3.UnitY, Vector3.UnitZ);
        AddFace(b, h, -Vector3.UnitY, -Vector3.UnitZ);
        AddFace(b, h, Vector3.UnitZ, Vector3.UnitY);
        AddFace(b, h, -Vector3.UnitZ, Vector3.UnitY);
        return b.Build();
    }

    static void AddFace(MeshBuilder b, Vector3 h, Vector3 n, Vector3 v)
    {
        // Left-handed: looking at the face (along -n), right = up x forward = n x up.
        Vector3 u = Vector3.Cross(n, v);
        Vector3 c = n * h, du = u * h, dv = v * h;
        int i0 = b.Add(c - du - dv, n, new Vector2(0, 1));
        int i1 = b.Add(c - du + dv, n, new Vector2(0, 0));
        int i2 = b.Add(c + du + dv, n, new Vector2(1, 0));
        int i3 = b.Add(c + du - dv, n, new Vector2(1, 1));
        b.Quad(i0, i1, i2, i3);
    }

    /// <summary>A unit square in the XY plane (x, y in -0.5..0.5) facing -Z, uv (0,0) at the bottom-left.</summary>
    public static Mesh Quad(string name = "quad")
    {
        var b = new MeshBuilder(name);
        Vector3 n = -Vector3.UnitZ;
        int i0 = b.Add(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 0));
        int i1 = b.Add(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 1));
        int i2 = b.Add(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 1));
        int i3 = b.Add(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 0));
        b.Quad(i0, i1, i2, i3);
        return b.Build();
    }

    /// <summary>A UV sphere of the given radius.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 10, string name = "sphere") =>
        Capsule(radius, 0f, segments, rings, name);

    /// <summary>
    /// A vertical capsule: two hemispheres joined by a cylinder of <paramref name="cylinderHeight"/>, centred on the
    /// origin. Each pole is one vertex (no zero-area slivers), and a sphere shares its equator instead of doubling it.
    /// </summary>
    public static Mesh Capsule(float radius, float cylinderHeight, int segments = 16, int rings = 10, string name = "capsule")
    {
        var b = new MeshBuilder(name);
        float top = cylinderHeight * 0.5f;
        var rows = LatitudeRows(top, rings);
        int total = rows.Count + 1;
        b.Add(new Vector3(0, radius + top, 0), Vector3.UnitY, new Vector2(0.5f, 0f));
        for (int r = 0; r < rows.Count; r++)
        {
            var (lat, offset) = rows[r];
            float y = MathF.Sin(lat), ring = MathF.Cos(lat);
            for (int s = 0; s <= segments; s++)
            {
                float lon = MathF.PI * 2f * s / segments;
                var n = new Vector3(ring * MathF.Cos(lon), y, ring * MathF.Sin(lon));
                b.Add(n * radius + new Vector3(0, offset, 0), n, new Vector2((float)s / segments, (float)(r + 1) / total));
            }
        }
        int bottom = b.Add(new Vector3(0, -radius - top, 0), -Vector3.UnitY, new Vector2(0.5f, 1f));
        int stride = segments + 1, last = 1 + (rows.Count - 1) * stride;
        // Rows go downward and longitude turns from +X toward +Z: these orders are clockwise from outside.
        for (int s = 0; s < segments; s++)
        {
            b.Triangle(0, 1 + s + 1, 1 + s);
            b.Triangle(last + s, last + s + 1, bottom);
        }
        for (int r = 0; r + 1 < rows.Count; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = 1 + r * stride + s, c = a + stride;
                b.Quad(a, a + 1, c + 1, c);
            }
        return b.Build();
    }

    /// <summary>The latitude rings between the poles, top to bottom, with the height each is lifted by.</summary>
    static List<(float lat, float offset)> LatitudeRows(float top, int rings)
    {
        var rows = new List<(float, float)>();
        if (top <= 0f)
        {
            int bands = Math.Max(2, rings);
            for (int k = 1; k < bands; k++) rows.Add((MathF.PI * (0.5f - (float)k / bands), 0f));
            return rows;
        }
        int half = Math.Max(1, rings / 2);
        for (int k = 1; k <= half; k++) rows.Add((MathF.PI * 0.5f * (1f - (float)k / half), top));
        for (int k = 0; k < half; k++) rows.Add((-MathF.PI * 0.5f * k / half, -top));
        return rows;
    }
}
