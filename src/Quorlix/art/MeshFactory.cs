using System.Globalization;
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// Procedural meshes centred on the origin unless stated otherwise. Calls with the same parameters return
/// the same shared instance, so renderers can be drawn instanced.
/// </summary>
public static class MeshFactory
{
    static readonly Dictionary<string, Mesh> cache = new();
    static readonly object gate = new();

    public static int CachedCount { get { lock (gate) return cache.Count; } }

    /// <summary>Returns the mesh cached under <paramref name="key"/>, building it the first time.</summary>
    public static Mesh Cached(string key, Func<Mesh> build)
    {
        lock (gate)
        {
            if (cache.TryGetValue(key, out var mesh)) return mesh;
            mesh = build();
            cache[key] = mesh;
            return mesh;
        }
    }

    static string Key(string kind, params float[] values) =>
        kind + ":" + string.Join(",", values.Select(v => v.ToString("R", CultureInfo.InvariantCulture)));

    public static Mesh Box(Vector3 size) => Cached(Key("box", size.X, size.Y, size.Z), () => BuildRoundedBox(size, 0f, 1, "box"));
    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 3)
    {
        radius = MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f);
        return Cached(Key("rbox", size.X, size.Y, size.Z, radius, segments), () => BuildRoundedBox(size, radius, Math.Max(1, segments), "rounded_box"));
    }
    public static Mesh RoundedBox(float x, float y, float z, float radius, int segments = 3) => RoundedBox(new Vector3(x, y, z), radius, segments);

    public static Mesh Sphere(float radius = 0.5f, int segments = 16, int rings = 10) =>
        Cached(Key("sphere", radius, segments, rings), () => BuildSphere(radius, Math.Max(3, segments), Math.Max(2, rings)));

    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 16) =>
        Cached(Key("cyl", radius, height, segments), () => BuildPrism(radius, radius, height, Math.Max(3, segments), smooth: true, "cylinder"));

    /// <summary>A truncated cone (frustum) along Y: bottom and top radii.</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 16) =>
        Cached(Key("frustum", bottomRadius, topRadius, height, segments), () => BuildPrism(bottomRadius, topRadius, height, Math.Max(3, segments), smooth: true, "frustum"));

    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 16) =>
        Cached(Key("cone", radius, height, segments), () => BuildPrism(radius, 0f, height, Math.Max(3, segments), smooth: true, "cone"));

    /// <summary>A flat-sided prism with six sides; a corner points along +Z.</summary>
    public static Mesh HexPrism(float radius = 0.5f, float height = 0.2f) =>
        Cached(Key("hex", radius, height), () => BuildPrism(radius, radius, height, 6, smooth: false, "hex_prism"));

    public static Mesh Capsule(float radius = 0.25f, float height = 1f, int segments = 12, int rings = 4) =>
        Cached(Key("capsule", radius, height, segments, rings), () => BuildCapsule(radius, MathF.Max(height, radius * 2f), Math.Max(3, segments), Math.Max(1, rings)));

    /// <summary>A flat round disc in the XZ plane facing +Y.</summary>
    public static Mesh Disc(float radius = 0.5f, int segments = 24) =>
        Arc(0f, radius, 0f, 360f, segments);

    /// <summary>A ring around the Y axis.</summary>
    public static Mesh Torus(float majorRadius = 0.4f, float minorRadius = 0.1f, int segments = 20, int sides = 8) =>
        Cached(Key("torus", majorRadius, minorRadius, segments, sides), () => BuildTorus(majorRadius, minorRadius, Math.Max(3, segments), Math.Max(3, sides)));

    /// <summary>
    /// A flat ring sector in the XZ plane facing +Y. Angles are degrees from +Z towards +X (the same sense
    /// as a turn about Y); an inner radius of 0 makes a pie slice.
    /// </summary>
    public static Mesh Arc(float innerRadius, float outerRadius, float startDegrees, float endDegrees, int segments = 24) =>
        Cached(Key("arc", innerRadius, outerRadius, startDegrees, endDegrees, segments),
            () => BuildArc(innerRadius, outerRadius, startDegrees, endDegrees, Math.Max(1, segments)));

    /// <summary>A flat rectangle in the XZ plane facing +Y.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f) =>
        Cached(Key("plane", width, depth), () => BuildFlat(width, depth, vertical: false, "plane"));

    /// <summary>A flat rectangle in the XY plane facing -Z (towards a camera that looks along +Z).</summary>
    public static Mesh Quad(float width = 1f, float height = 1f) =>
        Cached(Key("quad", width, height), () => BuildFlat(width, height, vertical: true, "quad"));

    /// <summary>Combines meshes, each moved by its transform and coloured through its vertex colours, into one new mesh.</summary>
    public static Mesh Merge(IEnumerable<MeshPart> parts, string name = "merged")
    {
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var cols = new List<Color>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        foreach (var part in parts)
        {
            var m = part.mesh;
            int start = verts.Count;
            Matrix4x4.Invert(part.transform, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            bool mirrored = part.transform.GetDeterminant() < 0f;
            for (int i = 0; i < m.vertices.Length; i++)
            {
                verts.Add(Vector3.Transform(m.vertices[i], part.transform));
                norms.Add(Vector3.TransformNormal(i < m.normals.Length ? m.normals[i] : Vector3.UnitY, normalMatrix).Normalized());
                cols.Add((i < m.colors.Length ? m.colors[i] : Color.White) * part.color);
                uvs.Add(i < m.uv.Length ? m.uv[i] : Vector2.Zero);
            }
            for (int i = 0; i + 2 < m.triangles.Length; i += 3)
            {
                tris.Add(start + m.triangles[i]);
                tris.Add(start + (mirrored ? m.triangles[i + 2] : m.triangles[i + 1]));
                tris.Add(start + (mirrored ? m.triangles[i + 1] : m.triangles[i + 2]));
            }
        }
        var mesh = new Mesh { name = name, vertices = verts.ToArray(), normals = norms.ToArray(), colors = cols.ToArray(), uv = uvs.ToArray(), triangles = tris.ToArray() };
        mesh.RecalculateBounds();
        return mesh;
    }

    // ---- builders ----

    static Mesh BuildRoundedBox(Vector3 size, float radius, int segments, string name)
    {
        var b = new MeshBuilder();
        Vector3 half = size * 0.5f;
        Vector3 inner = half - new Vector3(radius);
        float[][] coords = { AxisStops(half.X, radius, segments), AxisStops(half.Y, radius, segments), AxisStops(half.Z, radius, segments) };
        for (int axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            foreach (float sign in new[] { -1f, 1f })
            {
                float[] cu = coords[u], cv = coords[v];
                int start = b.Count;
                for (int i = 0; i < cu.Length; i++)
                    for (int j = 0; j < cv.Length; j++)
                    {
                        var p = new Vector3();
                        Set(ref p, axis, sign * Get(half, axis));
                        Set(ref p, u, cu[i]);
                        Set(ref p, v, cv[j]);
                        Vector3 q = Vector3.Clamp(p, -inner, inner);
                        Vector3 d = p - q;
                        Vector3 n = new();
                        Set(ref n, axis, sign);
                        if (radius > 0f && d.LengthSquared() > 1e-12f)
                        {
                            n = Vector3.Normalize(d);
                            p = q + n * radius;
                        }
                        b.Add(p, n, new Vector2((float)i / (cu.Length - 1), (float)j / (cv.Length - 1)));
                    }
                for (int i = 0; i + 1 < cu.Length; i++)
                    for (int j = 0; j + 1 < cv.Length; j++)
                    {
                        int a = start + i * cv.Length + j;
                        b.Quad(a, a + cv.Length, a + cv.Length + 1, a + 1);
                    }
            }
        }
        return b.Build(name);
    }

    /// <summary>Grid stops along one axis: the rounded band at each end, flat in between.</summary>
    static float[] AxisStops(float half, float radius, int segments)
    {
        if (radius <= 0f) return new[] { -half, half };
        float inner = half - radius;
        var list = new List<float>();
        for (int k = 0; k <= segments; k++) list.Add(-inner - radius * MathF.Cos(k / (float)segments * MathF.PI * 0.5f));
        for (int k = segments; k >= 0; k--)
        {
            float value = inner + radius * MathF.Cos(k / (float)segments * MathF.PI * 0.5f);
            if (value - list[^1] > 1e-6f) list.Add(value);
        }
        return list.ToArray();
    }

    static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
    static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else if (axis == 1) v.Y = value; else v.Z = value;
    }

    static Mesh BuildSphere(float radius, int segments, int rings)
    {
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                b.Add(n * radius, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        Grid(b, 0, rings, segments);
        return b.Build("sphere");
    }

    static void Grid(MeshBuilder b, int start, int rows, int columns)
    {
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < columns; s++)
            {
                int a = start + r * stride + s;
                b.Quad(a, a + 1, a + stride + 1, a + stride);
            }
    }

    static Mesh BuildPrism(float bottomRadius, float topRadius, float height, int segments, bool smooth, string name)
    {
        var b = new MeshBuilder();
        float h = height * 0.5f;
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        Vector3 Ring(float radius, float angle, float y) => new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
        for (int s = 0; s < segments; s++)
        {
            float a0 = 2f * MathF.PI * s / segments, a1 = 2f * MathF.PI * (s + 1) / segments;
            float mid = (a0 + a1) * 0.5f;
            Vector3 N(float a) { var d = Ring(1f, smooth ? a : mid, 0f); return new Vector3(d.X, slope, d.Z); }
            int i0 = b.Add(Ring(bottomRadius, a0, -h), N(a0));
            int i1 = b.Add(Ring(bottomRadius, a1, -h), N(a1));
            int i2 = b.Add(Ring(topRadius, a1, h), topRadius > 0 ? N(a1) : N(mid));
            int i3 = b.Add(Ring(topRadius, a0, h), topRadius > 0 ? N(a0) : N(mid));
            if (topRadius > 0f) b.Quad(i0, i1, i2, i3); else b.Triangle(i0, i1, i2);
        }
        Cap(b, bottomRadius, -h, -1f, segments);
        if (topRadius > 0f) Cap(b, topRadius, h, 1f, segments);
        return b.Build(name);
    }

    static void Cap(MeshBuilder b, float radius, float y, float facing, int segments)
    {
        var n = new Vector3(0, facing, 0);
        int centre = b.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.Count;
        for (int s = 0; s < segments; s++)
        {
            float a = 2f * MathF.PI * s / segments;
            b.Add(new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius), n, new Vector2(0.5f + MathF.Sin(a) * 0.5f, 0.5f + MathF.Cos(a) * 0.5f));
        }
        for (int s = 0; s < segments; s++) b.Triangle(centre, first + s, first + (s + 1) % segments);
    }

    static Mesh BuildCapsule(float radius, float height, int segments, int rings)
    {
        var b = new MeshBuilder();
        float centreOffset = height * 0.5f - radius;
        int rows = 0;
        for (int hemi = 0; hemi < 2; hemi++)
        {
            for (int r = 0; r <= rings; r++)
            {
                float phi = hemi == 0 ? MathF.PI * 0.5f * r / rings : MathF.PI * 0.5f + MathF.PI * 0.5f * r / rings;
                float cy = hemi == 0 ? centreOffset : -centreOffset;
                for (int s = 0; s <= segments; s++)
                {
                    float theta = 2f * MathF.PI * s / segments;
                    var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                    b.Add(n * radius + new Vector3(0, cy, 0), n, new Vector2((float)s / segments, 0.5f - (n.Y * radius + cy) / height));
                }
                rows++;
            }
        }
        Grid(b, 0, rows - 1, segments);
        return b.Build("capsule");
    }

    static Mesh BuildTorus(float major, float minor, int segments, int sides)
    {
        var b = new MeshBuilder();
        for (int s = 0; s <= segments; s++)
        {
            float a = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            for (int k = 0; k <= sides; k++)
            {
                float c = 2f * MathF.PI * k / sides;
                Vector3 n = dir * MathF.Cos(c) + Vector3.UnitY * MathF.Sin(c);
                b.Add(dir * major + n * minor, n, new Vector2((float)s / segments, (float)k / sides));
            }
        }
        Grid(b, 0, segments, sides);
        return b.Build("torus");
    }

    static Mesh BuildArc(float inner, float outer, float startDeg, float endDeg, int segments)
    {
        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        float a0 = startDeg * Mathf.Deg2Rad, a1 = endDeg * Mathf.Deg2Rad;
        for (int s = 0; s <= segments; s++)
        {
            float a = a0 + (a1 - a0) * s / segments;
            var d = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            float t = (float)s / segments;
            b.Add(d * inner, up, new Vector2(t, 0));
            b.Add(d * outer, up, new Vector2(t, 1));
        }
        for (int s = 0; s < segments; s++)
        {
            int i = s * 2;
            b.Quad(i, i + 1, i + 3, i + 2);
        }
        return b.Build("arc");
    }

    static Mesh BuildFlat(float w, float h, bool vertical, string name)
    {
        var b = new MeshBuilder();
        float x = w * 0.5f, y = h * 0.5f;
        Vector3 n = vertical ? -Vector3.UnitZ : Vector3.UnitY;
        Vector3 P(float u, float v) => vertical ? new Vector3(u, v, 0) : new Vector3(u, 0, v);
        int a = b.Add(P(-x, -y), n, new Vector2(0, 1));
        int c = b.Add(P(x, -y), n, new Vector2(1, 1));
        int d = b.Add(P(x, y), n, new Vector2(1, 0));
        int e = b.Add(P(-x, y), n, new Vector2(0, 0));
        b.Quad(a, c, d, e);
        return b.Build(name);
    }
}
