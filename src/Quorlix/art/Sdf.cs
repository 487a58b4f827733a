using System.Numerics;

namespace Quorlix.Art;

/// <summary>Signed distance functions for 2D icon shapes (negative inside).</summary>
internal static class Sdf
{
    public static Func<Vector2, float> Circle(float cx, float cy, float radius) =>
        p => Vector2.Distance(p, new Vector2(cx, cy)) - radius;

    /// <summary>A rounded rectangle given by its centre, half size and corner radius.</summary>
    public static Func<Vector2, float> RoundedBox(float cx, float cy, float halfW, float halfH, float radius) => p =>
    {
        var q = Vector2.Abs(p - new Vector2(cx, cy)) - new Vector2(halfW - radius, halfH - radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A line from a to b with round ends, <paramref name="radius"/> thick on each side.</summary>
    public static Func<Vector2, float> Segment(float ax, float ay, float bx, float by, float radius) => p =>
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        float h = Math.Clamp(Vector2.Dot(p - a, ab) / Vector2.Dot(ab, ab), 0f, 1f);
        return Vector2.Distance(p, a + ab * h) - radius;
    };

    /// <summary>A ring: the band of <paramref name="thickness"/> around a circle.</summary>
    public static Func<Vector2, float> Ring(float cx, float cy, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - radius) - thickness * 0.5f;

    /// <summary>Part of a ring, between two angles in degrees measured clockwise from the right (y down).</summary>
    public static Func<Vector2, float> Arc(float cx, float cy, float radius, float thickness, float fromDeg, float toDeg)
    {
        var ring = Ring(cx, cy, radius, thickness);
        float a0 = fromDeg * MathF.PI / 180f, a1 = toDeg * MathF.PI / 180f;
        var e0 = new Vector2(cx + MathF.Cos(a0) * radius, cy + MathF.Sin(a0) * radius);
        var e1 = new Vector2(cx + MathF.Cos(a1) * radius, cy + MathF.Sin(a1) * radius);
        return p =>
        {
            float ang = MathF.Atan2(p.Y - cy, p.X - cx);
            if (Within(ang, a0, a1)) return ring(p);
            return MathF.Min(Vector2.Distance(p, e0), Vector2.Distance(p, e1)) - thickness * 0.5f;
        };
    }

    static bool Within(float ang, float a0, float a1)
    {
        float span = Wrap(a1 - a0);
        return Wrap(ang - a0) <= span;
    }

    static float Wrap(float x)
    {
        float t = MathF.PI * 2f;
        x %= t;
        return x < 0f ? x + t : x;
    }

    /// <summary>A closed polygon (any winding).</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] v) => p =>
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var bq = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(bq, bq));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    };

    /// <summary>A regular star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static Func<Vector2, float> Star(float cx, float cy, float outer, float inner, int points)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float ang = -MathF.PI / 2f + i * MathF.PI / points;
            float rad = i % 2 == 0 ? outer : inner;
            v[i] = new Vector2(cx + MathF.Cos(ang) * rad, cy + MathF.Sin(ang) * rad);
        }
        return Polygon(v);
    }

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> hole) => p => MathF.Max(shape(p), -hole(p));

    /// <summary>Rounds a shape's corners by growing it outward.</summary>
    public static Func<Vector2, float> Round(Func<Vector2, float> shape, float radius) => p => shape(p) - radius;

    /// <summary>The shape turned by <paramref name="degrees"/> (clockwise on screen) about a centre.</summary>
    public static Func<Vector2, float> Rotate(Func<Vector2, float> shape, float cx, float cy, float degrees)
    {
        float rad = -degrees * MathF.PI / 180f, c = MathF.Cos(rad), s = MathF.Sin(rad);
        return p =>
        {
            float x = p.X - cx, y = p.Y - cy;
            return shape(new Vector2(cx + x * c - y * s, cy + x * s + y * c));
        };
    }
}
