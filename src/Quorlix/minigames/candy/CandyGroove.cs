using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>
/// The thin groove pressed into the candy along the shape's outline. It is traced smoothly over the tiles and
/// split among the pieces it crosses, each carrying its own stretch, so the groove breaks away with the piece.
/// </summary>
public static class CandyGroove
{
    public const string Name = "groove";
    const int Steps = 5;
    const float Width = 0.022f;
    const float Depth = 0.004f;

    /// <summary>
    /// Adds a "groove" child to every piece the outline crosses: <paramref name="tiles"/> are the finest tiles by their
    /// grid cell, <paramref name="inside"/> takes what falls on the shape itself.
    /// </summary>
    public static void Build(Func<Vector2, float> sdf, Dictionary<(int, int), GameObject> tiles, GameObject inside)
    {
        var parts = new Dictionary<GameObject, List<MeshPart>>();
        foreach (var (a, b) in Trace(sdf))
        {
            var mid = (a + b) * 0.5f;
            if (mid.Length() > CandyBuilder.Radius - 0.02f) continue;
            var owner = tiles.TryGetValue(CandyBuilder.Cell(mid), out var tile) ? tile : sdf(CandyBuilder.ToShape(mid)) < 0f ? inside : null;
            if (owner == null) continue;
            if (!parts.TryGetValue(owner, out var list)) parts[owner] = list = new List<MeshPart>();
            list.Add(Segment(a, b, owner == inside));
        }
        foreach (var (owner, list) in parts) Attach(owner, list, owner == inside);
    }

    /// <summary>The outline as short segments, by marching squares over a lattice finer than the tiles and aligned with them.</summary>
    static IEnumerable<(Vector2, Vector2)> Trace(Func<Vector2, float> sdf)
    {
        float step = CandyBuilder.Tile / Steps;
        int n = (int)MathF.Ceiling(CandyBuilder.Radius * 2f / step);
        var d = new float[n + 1, n + 1];
        for (int i = 0; i <= n; i++)
            for (int j = 0; j <= n; j++) d[i, j] = sdf(CandyBuilder.ToShape(Corner(i, j, step)));
        var cross = new List<Vector2>(4);
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
            {
                cross.Clear();
                Edge(cross, Corner(i, j, step), Corner(i + 1, j, step), d[i, j], d[i + 1, j]);
                Edge(cross, Corner(i + 1, j, step), Corner(i + 1, j + 1, step), d[i + 1, j], d[i + 1, j + 1]);
                Edge(cross, Corner(i + 1, j + 1, step), Corner(i, j + 1, step), d[i + 1, j + 1], d[i, j + 1]);
                Edge(cross, Corner(i, j + 1, step), Corner(i, j, step), d[i, j + 1], d[i, j]);
                for (int k = 0; k + 1 < cross.Count; k += 2) yield return (cross[k], cross[k + 1]);
            }
    }

    static Vector2 Corner(int i, int j, float step) => new(-CandyBuilder.Radius + i * step, -CandyBuilder.Radius + j * step);

    static void Edge(List<Vector2> cross, Vector2 a, Vector2 b, float da, float db)
    {
        if ((da < 0f) == (db < 0f)) return;
        cross.Add(a + (b - a) * (da / (da - db)));
    }

    static MeshPart Segment(Vector2 a, Vector2 b, bool onShape)
    {
        var dir = b - a;
        float len = dir.Length() + Width * 0.5f;
        float ang = MathF.Atan2(dir.Y, dir.X);
        var mid = (a + b) * 0.5f;
        float y = (onShape ? CandyBuilder.ShapeThickness : CandyBuilder.Thickness) + Depth * 0.5f;
        return MeshPart.At(MeshFactory.Box(1f, 1f, 1f), new Vector3(mid.X, y, mid.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -ang),
            new Vector3(len, Depth, Width), Color.White);
    }

    /// <summary>The stretch of groove on one piece, moved into the piece's own space.</summary>
    static void Attach(GameObject owner, List<MeshPart> list, bool onShape)
    {
        var go = new GameObject(Name, owner.transform);
        var local = owner.transform.localPosition;
        go.transform.localPosition = onShape ? Vector3.Zero : -local;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = MeshFactory.Merge(list, "candy-groove");
        r.material = CandyLooks.Outline;
    }
}
