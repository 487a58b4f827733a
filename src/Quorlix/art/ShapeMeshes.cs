/*
 * Generates box, prism, ring and plate meshes in code, centred on the origin. Each mesh gets its
 * own ShapeBuilder, which collects vertices with a normal and sometimes a texture coordinate,
 * joins them by index through Quad or Triangle, and hands over the result in Build. Indices follow
 * the order of the Add calls, so the loops that add vertices and the index arithmetic after them
 * must change together. The box shapes treat the axes alike by cycling axis, u and v through Get
 * and Set. Round shapes measure angles from +Z towards +X, with sine on X and cosine on Z.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>Generators behind <see cref="MeshFactory"/> for the shapes the engine's primitives do not cover.</summary>
internal static class ShapeMeshes
{
    /// <summary>
    /// Lays a grid of stops over each face of the sharp box, then pulls the grid points onto the
    /// rounded surface. A radius of 0 leaves two stops per axis, which gives a plain box of 24
    /// vertices. The radius should be at most half the smallest side, because inner is what remains
    /// of half after taking the radius off and must not go negative.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments, string name = "rounded_box")
    {
        // This also keeps AxisStops from dividing by a segment count below 2 when there is a
        // radius.
        if (segments <= 1 && radius > 0f) return BevelBox(size, radius, name);
        var b = new ShapeBuilder(name);
        Vector3 half = size * 0.5f;
        Vector3 inner = half - new Vector3(radius);
        float[][] coords = { AxisStops(half.X, radius, segments), AxisStops(half.Y, radius, segments), AxisStops(half.Z, radius, segments) };
        for (int axis = 0; axis < 3; axis++)
        {
            // u and v follow axis in cyclic order: axis 0 gives 1 and 2, axis 1 gives 2 and 0,
            // axis 2 gives 0 and 1.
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
                        // q is the nearest point of the inner box and d the way out from it. With
                        // half sides of 1 and a radius of 0.2, the corner (1, 1, 1) has q = (0.8,
                        // 0.8, 0.8) and a normal of about 0.577 on each axis, so it moves in to
                        // about 0.915 on each. In the flat middle d runs along axis alone and the
                        // point stays where it is.
                        Vector3 q = Vector3.Clamp(p, -inner, inner);
                        Vector3 d = p - q;
                        Vector3 n = new();
                        // The plain face normal stands when there is no radius or d is too short
                        // to normalise.
                        Set(ref n, axis, sign);
                        if (radius > 0f && d.LengthSquared() > 1e-12f)
                        {
                            n = Vector3.Normalize(d);
                            p = q + n * radius;
                        }
                        // Texture coordinates count stops, not distance, so a narrow strip in the
                        // rounded band gets the same share as the wide flat one.
                        b.Add(p, n, new Vector2((float)i / (cu.Length - 1), (float)j / (cv.Length - 1)));
                    }
                for (int i = 0; i + 1 < cu.Length; i++)
                    for (int j = 0; j + 1 < cv.Length; j++)
                    {
                        // Vertices were added row by row along v, so the next stop in u lies
                        // cv.Length further on. With 6 stops each way, i = 1 and j = 2 give the
                        // offsets 8, 14, 15 and 9 from start.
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
        // Finds a vertex again by its face and corner signs, so that chamfers and corner triangles
        // reuse the face vertices and, with them, the face normals.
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
                        // Only the face's own axis reaches the full half size. The other two stop
                        // at inner, which leaves the gap that the chamfers fill.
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
            // u and v must be derived just as in the loop that filled index, or the key would name
            // a different corner. The signs are exactly -1 or 1, so the casts lose nothing.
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
                // The three axis numbers add up to 3, so the third is what remains: faces of axes
                // 0 and 2 meet along axis 1. Three pairs with four sign choices each give the
                // twelve edges.
                int along = 3 - a - c;
                foreach (float sa in new[] { -1f, 1f })
                    foreach (float sc in new[] { -1f, 1f })
                    {
                        Vector3 lo = new(), hi = new();
                        Set(ref lo, a, sa); Set(ref lo, c, sc); Set(ref lo, along, -1f);
                        Set(ref hi, a, sa); Set(ref hi, c, sc); Set(ref hi, along, 1f);
                        // Goes along the edge on one face and back on the other, so the four
                        // corners run round the quad without crossing.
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
        // Runs from the outer end inwards: k = 0 gives -half and k = segments gives -inner. With
        // half 1, radius 0.2 and 2 segments, the finished list is -1, -0.941, -0.8, 0.8, 0.941, 1.
        for (int k = 0; k <= segments; k++) list.Add(-inner - radius * MathF.Cos(k / (float)segments * MathF.PI * 0.5f));
        for (int k = segments; k >= 0; k--)
        {
            float value = inner + radius * MathF.Cos(k / (float)segments * MathF.PI * 0.5f);
            // When the radius is half the side, inner is 0 and both bands end at the same place.
            // Dropping the repeated stop avoids a row of quads with no width.
            if (value - list[^1] > 1e-6f) list.Add(value);
        }
        return list.ToArray();
    }

    static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
    static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else if (axis == 1) v.Y = value; else v.Z = value;
    }

    /// <summary>
    /// Builds a prism or truncated cone, or a pointed cone when topRadius is 0. Smooth sides with a
    /// top ring share their vertices through SmoothSides. Flat sides and cones add four vertices
    /// per segment instead, so that neighbouring segments can have different normals.
    /// </summary>
    public static Mesh Prism(float bottomRadius, float topRadius, float height, int segments, bool smooth, string name)
    {
        var b = new ShapeBuilder(name);
        float h = height * 0.5f;
        // The upward part of the side normal, against an outward part of 1. Radii 1 and 0.5 with
        // height 1 give 0.5, which is at right angles to a side that runs 0.5 in and 1 up. The
        // lower bound keeps a height of 0 from dividing by zero.
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        Vector3 Ring(float radius, float angle, float y) => new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
        if (smooth && topRadius > 0f) SmoothSides(b, bottomRadius, topRadius, h, slope, segments);
        else for (int s = 0; s < segments; s++)
        {
            float a0 = 2f * MathF.PI * s / segments, a1 = 2f * MathF.PI * (s + 1) / segments;
            float mid = (a0 + a1) * 0.5f;
            // Smooth sides use the vertex's own angle. Flat ones use the middle of the segment for
            // all four vertices, so the facet is lit as one plane.
            Vector3 N(float a) { var d = Ring(1f, smooth ? a : mid, 0f); return new Vector3(d.X, slope, d.Z); }
            int i0 = b.Add(Ring(bottomRadius, a0, -h), N(a0));
            int i1 = b.Add(Ring(bottomRadius, a1, -h), N(a1));
            // At a cone's tip the upper vertices of all segments fall on one point, where no
            // single angle fits, so each segment uses its middle angle there.
            int i2 = b.Add(Ring(topRadius, a1, h), topRadius > 0 ? N(a1) : N(mid));
            int i3 = b.Add(Ring(topRadius, a0, h), topRadius > 0 ? N(a0) : N(mid));
            if (topRadius > 0f) b.Quad(i0, i1, i2, i3); else b.Triangle(i0, i1, i2);
        }
        Cap(b, bottomRadius, -h, -1f, segments);
        if (topRadius > 0f) Cap(b, topRadius, h, 1f, segments);
        return b.Build();
    }

    /// <summary>Round sides sharing one vertex pair per stop, all the way round (the art is vertex coloured: no texture seam).</summary>
    static void SmoothSides(ShapeBuilder b, float bottomRadius, float topRadius, float h, float slope, int segments)
    {
        int start = b.Count;
        for (int s = 0; s < segments; s++)
        {
            float a = 2f * MathF.PI * s / segments;
            // One normal serves both ends of the stop, because the side has the same slope from
            // bottom to top.
            var n = new Vector3(MathF.Sin(a), slope, MathF.Cos(a));
            b.Add(new Vector3(MathF.Sin(a) * bottomRadius, -h, MathF.Cos(a) * bottomRadius), n);
            b.Add(new Vector3(MathF.Sin(a) * topRadius, h, MathF.Cos(a) * topRadius), n);
        }
        for (int s = 0; s < segments; s++)
        {
            // Even offsets are bottom vertices and odd ones top vertices. The remainder joins the
            // last stop to the first: with 8 segments, s = 7 gives offsets 14 and 0.
            int i = start + s * 2, j = start + (s + 1) % segments * 2;
            b.Quad(i, j, j + 1, i + 1);
        }
    }

    /// <summary>
    /// Closes one end with a fan round a centre vertex. The rim gets new vertices instead of those
    /// of the sides, because they need the cap's normal to keep the edge hard.
    /// </summary>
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

    /// <summary>A ring round the Y axis, its vertices shared all the way round both ways.</summary>
    public static Mesh Torus(float major, float minor, int segments, int sides, string name = "torus")
    {
        var b = new ShapeBuilder(name);
        for (int s = 0; s < segments; s++)
        {
            float a = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            for (int k = 0; k < sides; k++)
            {
                float c = 2f * MathF.PI * k / sides;
                // dir and UnitY are unit vectors at right angles, so n has length 1 and n * minor
                // is the exact offset from the tube's centre line.
                Vector3 n = dir * MathF.Cos(c) + Vector3.UnitY * MathF.Sin(c);
                b.Add(dir * major + n * minor, n);
            }
        }
        for (int s = 0; s < segments; s++)
            for (int k = 0; k < sides; k++)
            {
                // The remainders close the surface round the ring and round the tube. With 6 sides
                // and more than 3 segments, s = 2 and k = 5 join vertices 17, 12, 18 and 23.
                int s1 = (s + 1) % segments, k1 = (k + 1) % sides;
                b.Quad(s * sides + k, s * sides + k1, s1 * sides + k1, s1 * sides + k);
            }
        return b.Build();
    }

    /// <summary>A thin box as its two broad faces, back to back across the smallest side.</summary>
    public static Mesh Slab(Vector3 size, string name = "slab")
    {
        var b = new ShapeBuilder(name);
        Vector3 half = size * 0.5f;
        // A tie goes to X before Y before Z. A size of (2, 0.1, 3) gives thin = 1, u = 2 and v =
        // 0.
        int thin = size.X <= size.Y && size.X <= size.Z ? 0 : size.Y <= size.Z ? 1 : 2;
        int u = (thin + 1) % 3, v = (thin + 2) % 3;
        foreach (float sign in new[] { -1f, 1f })
        {
            var n = new Vector3();
            Set(ref n, thin, sign);
            int start = b.Count;
            foreach (var (su, sv) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                var p = new Vector3();
                Set(ref p, thin, sign * Get(half, thin));
                Set(ref p, u, su * Get(half, u));
                Set(ref p, v, sv * Get(half, v));
                b.Add(p, n);
            }
            b.Quad(start, start + 1, start + 2, start + 3);
        }
        return b.Build();
    }

    /// <summary>A box of eight shared corners whose normals point out through the corners.</summary>
    public static Mesh SoftBox(Vector3 size, string name = "soft_box")
    {
        var b = new ShapeBuilder(name);
        Vector3 half = size * 0.5f;
        // Must match the nesting of the loops below, where z runs fastest: corner (1, 0, 1) is the
        // sixth vertex added and has index 5.
        int Corner(int x, int y, int z) => x * 4 + y * 2 + z;
        for (int x = 0; x < 2; x++)
            for (int y = 0; y < 2; y++)
                for (int z = 0; z < 2; z++)
                {
                    var sign = new Vector3(x * 2 - 1, y * 2 - 1, z * 2 - 1);
                    b.Add(sign * half, sign);
                }
        for (int axis = 0; axis < 3; axis++)
            for (int side = 0; side < 2; side++)
            {
                int[] c = new int[4];
                int k = 0;
                foreach (var (p, q) in new[] { (0, 0), (1, 0), (1, 1), (0, 1) })
                {
                    var i = new int[3];
                    // side picks the face, and p and q go round it. For axis 1 and side 1, the
                    // pair (1, 0) sets z = 1 and x = 0, which is corner 3.
                    i[axis] = side; i[(axis + 1) % 3] = p; i[(axis + 2) % 3] = q;
                    c[k++] = Corner(i[0], i[1], i[2]);
                }
                b.Quad(c[0], c[1], c[2], c[3]);
            }
        return b.Build();
    }

    /// <summary>A flat ring in the XZ plane facing +Y, one vertex per corner on each edge: rims of glasses.</summary>
    public static Mesh Ring(float inner, float outer, int sides, string name = "ring")
    {
        var b = new ShapeBuilder(name);
        for (int s = 0; s < sides; s++)
        {
            float a = 2f * MathF.PI * s / sides;
            var d = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            b.Add(d * inner, Vector3.UnitY);
            b.Add(d * outer, Vector3.UnitY);
        }
        for (int s = 0; s < sides; s++)
        {
            // Each stop added its inner vertex first, so inner ones are even and outer ones odd;
            // the remainder closes the ring.
            int i = s * 2, j = (s + 1) % sides * 2;
            b.Quad(i, i + 1, j + 1, j);
        }
        return b.Build();
    }

    /// <summary>A thin round plate as two polygons back to back (its rim is too thin to see): brims of hats.</summary>
    public static Mesh RoundSlab(float radius, float thickness, int sides, string name = "round_slab")
    {
        var b = new ShapeBuilder(name);
        foreach (float sign in new[] { -1f, 1f })
        {
            int start = b.Count;
            for (int s = 0; s < sides; s++)
            {
                float a = 2f * MathF.PI * s / sides;
                b.Add(new Vector3(MathF.Sin(a) * radius, sign * thickness * 0.5f, MathF.Cos(a) * radius), new Vector3(0f, sign, 0f));
            }
            // The fan starts at this face's own first vertex and makes sides - 2 triangles, so
            // fewer than 3 sides give none.
            for (int s = 1; s + 1 < sides; s++) b.Triangle(start, start + s, start + s + 1);
        }
        return b.Build();
    }

    /// <summary>A flat regular polygon in the XZ plane facing +Y, fanned from its first corner (no centre vertex).</summary>
    public static Mesh Polygon(float radius, int sides, string name = "polygon")
    {
        var b = new ShapeBuilder(name);
        for (int s = 0; s < sides; s++)
        {
            float a = 2f * MathF.PI * s / sides;
            b.Add(new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius), Vector3.UnitY);
        }
        for (int s = 1; s + 1 < sides; s++) b.Triangle(0, s, s + 1);
        return b.Build();
    }

    /// <summary>
    /// Builds a flat, open band facing +Y between two angles in degrees, where 0 points along +Z
    /// and 90 along +X. segments must be at least 1, since the angle and the texture coordinate are
    /// divided by it.
    /// </summary>
    public static Mesh Arc(float inner, float outer, float startDeg, float endDeg, int segments, string name = "arc")
    {
        var b = new ShapeBuilder(name);
        var up = Vector3.UnitY;
        float a0 = startDeg * Mathf.Deg2Rad, a1 = endDeg * Mathf.Deg2Rad;
        // Runs one past the last segment because the ends are not joined: 0 to 90 degrees in 3
        // segments needs stops at 0, 30, 60 and 90, so 8 vertices.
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

    /// <summary>
    /// A single quad in the XZ plane facing +Y, with w along X and h along Z. The top of the
    /// texture range, 1, lies on the -Z edge.
    /// </summary>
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
