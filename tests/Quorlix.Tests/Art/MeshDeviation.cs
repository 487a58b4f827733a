using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Tests.Art;

/// <summary>
/// How far apart two painted meshes are: the largest distance from a point on either one to the nearest surface
/// of the other in the same paint. A paint missing from the other mesh makes the distance infinite.
/// </summary>
static class MeshDeviation
{
    public static float Between(Mesh a, Mesh b) => MathF.Max(OneWay(a, b), OneWay(b, a));

    /// <summary>The distinct vertex colours of a mesh, rounded to bytes.</summary>
    public static HashSet<int> Paints(Mesh m) => Enumerable.Range(0, m.vertices.Length).Select(i => Paint(m, i)).ToHashSet();

    static int Paint(Mesh m, int vertex)
    {
        var c = vertex < m.colors.Length ? m.colors[vertex] : Color.White;
        return ((int)MathF.Round(c.r * 255f) << 16) | ((int)MathF.Round(c.g * 255f) << 8) | (int)MathF.Round(c.b * 255f);
    }

    static float OneWay(Mesh from, Mesh to)
    {
        var targets = new Dictionary<int, List<(Vector3, Vector3, Vector3)>>();
        for (int t = 0; t + 2 < to.triangles.Length; t += 3)
        {
            int paint = Paint(to, to.triangles[t]);
            if (!targets.TryGetValue(paint, out var list)) targets[paint] = list = new();
            list.Add((to.vertices[to.triangles[t]], to.vertices[to.triangles[t + 1]], to.vertices[to.triangles[t + 2]]));
        }
        float worst = 0f;
        for (int t = 0; t + 2 < from.triangles.Length; t += 3)
        {
            if (!targets.TryGetValue(Paint(from, from.triangles[t]), out var list)) return float.PositiveInfinity;
            Vector3 a = from.vertices[from.triangles[t]], b = from.vertices[from.triangles[t + 1]], c = from.vertices[from.triangles[t + 2]];
            foreach (var p in new[] { a, b, c, (a + b) * 0.5f, (b + c) * 0.5f, (c + a) * 0.5f, (a + b + c) / 3f })
            {
                float best = float.PositiveInfinity;
                foreach (var (x, y, z) in list) best = MathF.Min(best, Vector3.DistanceSquared(p, Closest(p, x, y, z)));
                worst = MathF.Max(worst, best);
            }
        }
        return MathF.Sqrt(worst);
    }

    /// <summary>The point of triangle abc nearest to p (by the regions of the triangle's corners, edges and face).</summary>
    static Vector3 Closest(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
