using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>Generators behind <see cref="MeshFactory"/> for the shapes the engine's primitives do not cover.</summary>
internal static class ShapeMeshes
{
    public static Mesh RoundedBox(Vector3 size, float radius, int segments, string name = "rounded_box")
    {
        if (segments <= 1 && radius > 0f) return BevelBox(size, radius, name);
        var b = new ShapeBuilder(name);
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
        return b.Build();
    }

    /// <summary>
    /// A box with one chamfer round every edge: each face is an inset quad with the face normal, and the
    /// chamfers and corner triangles join neighbouring faces, so the light blends across the edges like a
    /// rounding. 24 vertices instead of the 96 of a one-segment rounded grid.
    /// </summary>
    static Mesh BevelBox(Vector3 size, float radius, string name)
    {
        var b = new ShapeBuilder(name);
        Vector3 half = size * 0.5f, inner = half - new Vector3(radius);
        var index = new Dictionary<(int axis, int sign, int su, int sv), int>();
        for (int axis = 0; axis < 3; axis++)
            foreach (int sign in new[] { -1, 1 })
            {
                int u = (axis + 1) % 3, v = (axis + 2) % 3;
                foreach (int su in new[] { -1, 1 })
                    foreach (int sv in new[] { -1, 1 })
                    {
                        var p = new Vector3();
                        Set(ref p, axis, sign * Get(half, axis));
                        Set(ref p, u, su * Get(inner, u));
                        Set(ref p, v, sv * Get(inner, v));
                        var n = new Vector3();
                        Set(ref n, axis, sign);
                        index[(axis, sign, su, sv)] = b.Add(p, n, new Vector2((su + 1) * 0.5f, (sv + 1) * 0.5f));
                    }
                b.Quad(index[(axis, sign, -1, -1)], index[(axis, sign, 1, -1)], index[(axis, sign, 1, 1)], index[(axis, sign, -1, 1)]);
            }
        // The vertex of face (axis, sign) nearest the corner with signs c.
        int At(int axis, Vector3 c)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            return index[(axis, (int)Get(c, axis), (int)Get(c, u), (int)Get(c, v))];
        }
        foreach (float x in new[] { -1f, 1f })
            foreach (float y in new[] { -1f, 1f })
                foreach (float z in new[] { -1f, 1f })
                    b.Triangle(At(0, new(x, y, z)), At(1, new(x, y, z)), At(2, new(x, y, z)));
        // Edge chamfers: for each axis pair, the two faces meet along the third axis.
        for (int a = 0; a < 3; a++)
            for (int c = a + 1; c < 3; c++)
            {
                int along = 3 - a - c;
                foreach (float sa in new[] { -1f, 1f })
                    foreach (float sc in new[] { -1f, 1f })
                    {
                        Vector3 lo = new(), hi = new();
                        Set(ref lo, a, sa); Set(ref lo, c, sc); Set(ref lo, along, -1f);
                        Set(ref hi, a, sa); Set(ref hi, c, sc); Set(ref hi, along, 1f);
                        b.Quad(At(a, lo), At(a, hi), At(c, hi), At(c, lo));
                    }
            }
        return b.Build();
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

    static void Grid(ShapeBuilder b, int start, int rows, int columns)
    {
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < columns; s++)
            {
                int a = start + r * stride + s;
                b.Quad(a, a + 1, a + stride + 1, a + stride);
            }
    }

    public static Mesh Prism(float bottomRadius, float topRadius, float height, int segments, bool smooth, string name)
    {
        var b = new ShapeBuilder(name);
        float h = height * 0.5f;
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        Vector3 Ring(float radius, float angle, float y) => new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
        if (smooth && topRadius > 0f) SmoothSides(b, bottomRadius, topRadius, h, slope, segments);
        else for (int s = 0; s < segments; s++)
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
        return b.Build();
    }

    /// <summary>Round sides sharing one vertex pair per stop (the seam pair is kept for the texture wrap).</summary>
    static void SmoothSides(ShapeBuilder b, float bottomRadius, float topRadius, float h, float slope, int segments)
    {
        int start = b.Count;
        for (int s = 0; s <= segments; s++)
        {
            float a = 2f * MathF.PI * s / segments;
            var n = new Vector3(MathF.Sin(a), slope, MathF.Cos(a));
            float u = (float)s / segments;
            b.Add(new Vector3(MathF.Sin(a) * bottomRadius, -h, MathF.Cos(a) * bottomRadius), n, new Vector2(u, 1f));
            b.Add(new Vector3(MathF.Sin(a) * topRadius, h, MathF.Cos(a) * topRadius), n, new Vector2(u, 0f));
        }
        for (int s = 0; s < segments; s++)
        {
            int i = start + s * 2;
            b.Quad(i, i + 2, i + 3, i + 1);
        }
    }

    static void Cap(ShapeBuilder b, float radius, float y, float facing, int segments)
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

    public static Mesh Torus(float major, float minor, int segments, int sides, string name = "torus")
    {
        var b = new ShapeBuilder(name);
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
        return b.Build();
    }

    public static Mesh Arc(float inner, float outer, float startDeg, float endDeg, int segments, string name = "arc")
    {
        var b = new ShapeBuilder(name);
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
        return b.Build();
    }

    public static Mesh Plane(float w, float h, string name = "plane")
    {
        var b = new ShapeBuilder(name);
        float x = w * 0.5f, y = h * 0.5f;
        Vector3 n = Vector3.UnitY;
        Vector3 P(float u, float v) => new(u, 0, v);
        int a = b.Add(P(-x, -y), n, new Vector2(0, 1));
        int c = b.Add(P(x, -y), n, new Vector2(1, 1));
        int d = b.Add(P(x, y), n, new Vector2(1, 0));
        int e = b.Add(P(-x, y), n, new Vector2(0, 0));
        b.Quad(a, c, d, e);
        return b.Build();
    }
}
