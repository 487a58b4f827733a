using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>
/// The stamped shape as one smooth slab that follows its real outline: the shape's signed distance is sampled on a
/// lattice much finer than the candy's tiles, every lattice square is cut along the outline (marching squares), and the
/// cut edges are walled down to the candy's floor. This is what the player lifts out of the candy after a win.
/// </summary>
public static class CandyShapeOutline
{
    /// <summary>Lattice squares per candy tile.</summary>
    const int PerTile = 6;

    /// <summary>The slab of shape <paramref name="shape"/>, built once and shared by every candy of that shape.</summary>
    public static Mesh Get(int shape) =>
        MeshFactory.Cached("candy-shape-outline-" + shape, () => Build(CandyShapes.Get(shape), "candy-shape-outline"));

    /// <summary>The slab of <paramref name="sdf"/> (negative inside), in the candy's own x-z plane, from y = 0 to the shape's top.</summary>
    public static Mesh Build(Func<Vector2, float> sdf, string name)
    {
        float step = CandyBuilder.Tile / PerTile;
        int n = (int)MathF.Ceiling(CandyBuilder.Radius * 2f / step);
        var d = new float[n + 1, n + 1];
        for (int i = 0; i <= n; i++)
            for (int j = 0; j <= n; j++) d[i, j] = sdf(CandyBuilder.ToShape(Corner(i, j, step)));
        var b = new ShapeBuilder(name);
        var corners = new Dictionary<(int, int), int>();
        var poly = new List<int>(6);
        var cut = new List<Vector2>(4);
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
            {
                poly.Clear();
                cut.Clear();
                var ring = new[] { (i, j), (i + 1, j), (i + 1, j + 1), (i, j + 1) };
                for (int k = 0; k < 4; k++)
                {
                    var (ai, aj) = ring[k];
                    var (bi, bj) = ring[(k + 1) % 4];
                    float da = d[ai, aj], db = d[bi, bj];
                    if (da < 0f) poly.Add(CornerVertex(b, corners, ai, aj, step));
                    if ((da < 0f) != (db < 0f))
                    {
                        var p = Vector2.Lerp(Corner(ai, aj, step), Corner(bi, bj, step), da / (da - db));
                        poly.Add(b.Add(Top(p), VectorMath.Up));
                        cut.Add(p);
                    }
                }
                for (int k = 1; k + 1 < poly.Count; k++) b.Triangle(poly[0], poly[k], poly[k + 1]);
                for (int k = 0; k + 1 < cut.Count; k += 2) Wall(b, sdf, cut[k], cut[k + 1]);
            }
        return b.Build();
    }

    static Vector2 Corner(int i, int j, float step) => new(-CandyBuilder.Radius + i * step, -CandyBuilder.Radius + j * step);

    static Vector3 Top(Vector2 p) => new(p.X, CandyBuilder.ShapeThickness, p.Y);

    static int CornerVertex(ShapeBuilder b, Dictionary<(int, int), int> corners, int i, int j, float step)
    {
        if (!corners.TryGetValue((i, j), out int v)) corners[(i, j)] = v = b.Add(Top(Corner(i, j, step)), VectorMath.Up);
        return v;
    }

    /// <summary>One stretch of the outline walled down to the floor, facing out of the shape.</summary>
    static void Wall(ShapeBuilder b, Func<Vector2, float> sdf, Vector2 p, Vector2 q)
    {
        var mid = (p + q) * 0.5f;
        const float e = 1e-3f;
        var grad = new Vector2(
            sdf(CandyBuilder.ToShape(mid + new Vector2(e, 0f))) - sdf(CandyBuilder.ToShape(mid - new Vector2(e, 0f))),
            sdf(CandyBuilder.ToShape(mid + new Vector2(0f, e))) - sdf(CandyBuilder.ToShape(mid - new Vector2(0f, e))));
        var normal = new Vector3(grad.X, 0f, grad.Y);
        if (normal.LengthSquared() < 1e-12f) return;
        float h = CandyBuilder.ShapeThickness;
        b.Quad(b.Add(new Vector3(p.X, 0f, p.Y), normal), b.Add(new Vector3(q.X, 0f, q.Y), normal),
            b.Add(new Vector3(q.X, h, q.Y), normal), b.Add(new Vector3(p.X, h, p.Y), normal));
    }
}
