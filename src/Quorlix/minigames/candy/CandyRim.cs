using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>
/// The meshes of the candy's tiles: a plain box inside the disc, and where a tile reaches over the edge, the part of
/// it that lies on the disc (so the candy's rim is round, not stepped).
/// </summary>
public static class CandyRim
{
    const int RimSegments = 128;

    /// <summary>A tile of side <paramref name="size"/> centred at <paramref name="at"/> (candy x-z), in its own space.</summary>
    public static Mesh Tile(Vector2 at, float size, float thickness, float radius)
    {
        float h = size * 0.5f;
        if ((MathF.Abs(at.X) + h) * (MathF.Abs(at.X) + h) + (MathF.Abs(at.Y) + h) * (MathF.Abs(at.Y) + h) <= radius * radius)
            return MeshFactory.Box(size, thickness, size);
        return MeshFactory.Cached($"candy-rim-{at.X:0.000}-{at.Y:0.000}-{size:0.000}", () => Prism(Clip(at, h, radius), at, thickness));
    }

    /// <summary>The disc's outline cut down to the square around <paramref name="at"/>, as a convex polygon.</summary>
    static List<Vector2> Clip(Vector2 at, float h, float radius)
    {
        var poly = new List<Vector2>(RimSegments);
        for (int i = 0; i < RimSegments; i++)
        {
            float a = -i * MathF.Tau / RimSegments;
            poly.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
        poly = ClipHalf(poly, p => p.X - (at.X - h));
        poly = ClipHalf(poly, p => (at.X + h) - p.X);
        poly = ClipHalf(poly, p => p.Y - (at.Y - h));
        return ClipHalf(poly, p => (at.Y + h) - p.Y);
    }

    /// <summary>Keeps the part of a convex polygon where <paramref name="inside"/> is not negative.</summary>
    static List<Vector2> ClipHalf(List<Vector2> poly, Func<Vector2, float> inside)
    {
        var result = new List<Vector2>(poly.Count + 2);
        for (int i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            float da = inside(a), db = inside(b);
            if (da >= 0f) result.Add(a);
            if ((da >= 0f) != (db >= 0f)) result.Add(a + (b - a) * (da / (da - db)));
        }
        return result;
    }

    /// <summary>The polygon raised into a slab of <paramref name="thickness"/>, centred on <paramref name="at"/> and its mid-height.</summary>
    static Mesh Prism(List<Vector2> poly, Vector2 at, float thickness)
    {
        var b = new MeshBuilder("candy-rim");
        float top = thickness * 0.5f, bottom = -top;
        if (poly.Count < 3) return MeshFactory.Box(0.001f, thickness, 0.001f);
        // The polygon runs clockwise seen from above (x right, z up the screen), as the top face needs.
        int first = -1;
        for (int i = 0; i < poly.Count; i++)
        {
            var p = poly[i] - at;
            int v = b.Add(new Vector3(p.X, top, p.Y), Vector3.UnitY, Vector2.Zero);
            if (first < 0) first = v;
            else if (i >= 2) b.Triangle(first, v - 1, v);
        }
        for (int i = 0; i < poly.Count; i++)
        {
            var p = poly[i] - at;
            var q = poly[(i + 1) % poly.Count] - at;
            if (Vector2.DistanceSquared(p, q) < 1e-12f) continue;
            var n = Vector3.Normalize(new Vector3(p.Y - q.Y, 0f, q.X - p.X));
            int i0 = b.Add(new Vector3(q.X, bottom, q.Y), n, Vector2.Zero);
            int i1 = b.Add(new Vector3(q.X, top, q.Y), n, Vector2.Zero);
            int i2 = b.Add(new Vector3(p.X, top, p.Y), n, Vector2.Zero);
            int i3 = b.Add(new Vector3(p.X, bottom, p.Y), n, Vector2.Zero);
            b.Quad(i0, i1, i2, i3);
        }
        // The underside, seen when the piece tumbles: the same fan wound the other way.
        first = -1;
        for (int i = 0; i < poly.Count; i++)
        {
            var p = poly[i] - at;
            int v = b.Add(new Vector3(p.X, bottom, p.Y), -Vector3.UnitY, Vector2.Zero);
            if (first < 0) first = v;
            else if (i >= 2) b.Triangle(first, v, v - 1);
        }
        return b.Build();
    }
}
