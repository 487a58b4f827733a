using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>
/// Builds a round sugar candy with a stamped shape, cut into pieces: small tiles along the shape's outline
/// ("vien"), tiles outside it ("out", larger where they lie clear of the outline) and the shape itself ("inSide"),
/// the first child of the candy's first child. The tiles carry a static box collider each and get a body when
/// knocked out; the shape has one static collider per row of cells under it, so a tap in a notch of the shape never lands on the shape.
/// The candy lies in the x-z plane, its top at <see cref="Top"/>; screen up (seen from above) is +z.
/// </summary>
public static class CandyBuilder
{
    public const float Radius = 1.32f;
    public const float Tile = 0.11f;
    public const float Thickness = 0.12f;
    /// <summary>The shape sits a little lower than the plate, as if pressed in.</summary>
    public const float ShapeThickness = 0.112f;
    public const float Top = Thickness;
    const float Band = Tile * 0.56f;
    /// <summary>How far neighbouring colliders overlap: no gap between two pieces, the candy's centre included.</summary>
    const float Seam = 0.002f;
    const float Coarse = Tile * 4f;

    public const string TemplatePrefix = "TachKeo/Candy_";

    /// <summary>Registers the four candies as templates (once).</summary>
    public static Template[] Templates4()
    {
        var t = new Template[CandyShapes.Count];
        for (int i = 0; i < t.Length; i++)
        {
            int shape = i;
            t[i] = Engine.Templates.Load(TemplatePrefix + i) ?? Engine.Templates.Register(TemplatePrefix + i, parent => Build(shape, parent));
        }
        return t;
    }

    public static GameObject Build(int shape, Transform? parent = null)
    {
        var sdf = CandyShapes.Get(shape);
        var root = new GameObject("Candy_" + CandyShapes.Names[shape], parent);
        var pieces = new GameObject("pieces", root.transform);
        var inside = new GameObject("inSide", pieces.transform) { tag = CandyTags.InSide };
        var cells = new List<Vector2>();
        var tiles = new Dictionary<(int, int), GameObject>();

        for (float cx = -Radius; cx < Radius - 1e-4f; cx += Coarse)
            for (float cz = -Radius; cz < Radius - 1e-4f; cz += Coarse)
                Emit(pieces.transform, sdf, new Vector2(cx + Coarse * 0.5f, cz + Coarse * 0.5f), Coarse, cells, tiles);
        BuildShape(inside, cells, shape, sdf);
        CandyGroove.Build(sdf, tiles, inside);
        return root;
    }

    /// <summary>Candy x-z to the shape's plane (its y grows downward on screen, which is -z).</summary>
    public static Vector2 ToShape(Vector2 xz) => new(xz.X, -xz.Y);

    /// <summary>
    /// One square of the candy: a single outside piece when it lies wholly on the candy and clear of the outline,
    /// else split in four, down to the finest tiles, which are outline, outside or part of the shape.
    /// </summary>
    static void Emit(Transform pieces, Func<Vector2, float> sdf, Vector2 c, float size, List<Vector2> cells, Dictionary<(int, int), GameObject> tiles)
    {
        if (size <= Tile * 1.01f)
        {
            if (!OnDisc(c, Tile)) return;
            float d = sdf(ToShape(c));
            if (d < -Band) cells.Add(c);
            else tiles[Cell(c)] = AddTile(pieces, d <= Band ? CandyTags.Vien : CandyTags.Out, c, Tile, CandyLooks.Body);
            return;
        }
        int n = (int)MathF.Round(size / Tile);
        bool clear = true, anyOn = false;
        for (int i = 0; i < n * n; i++)
        {
            var f = c + new Vector2((i % n + 0.5f) * Tile - size * 0.5f, (i / n + 0.5f) * Tile - size * 0.5f);
            bool on = OnDisc(f, Tile);
            anyOn |= on;
            if (!on || sdf(ToShape(f)) <= Band) clear = false;
        }
        if (!anyOn) return;
        if (clear)
        {
            AddTile(pieces, CandyTags.Out, c, size, CandyLooks.Body);
            return;
        }
        float h = size * 0.25f;
        for (int q = 0; q < 4; q++)
            Emit(pieces, sdf, c + new Vector2(q % 2 == 0 ? -h : h, q < 2 ? -h : h), size * 0.5f, cells, tiles);
    }

    /// <summary>Some of the square lies on the candy (more than a sliver): its piece is cut to the rim.</summary>
    static bool OnDisc(Vector2 c, float size)
    {
        float h = size * 0.5f;
        var nearest = new Vector2(MathF.Max(MathF.Abs(c.X) - h, 0f), MathF.Max(MathF.Abs(c.Y) - h, 0f));
        return nearest.Length() < Radius - 0.015f;
    }

    /// <summary>The finest tile's grid cell that holds <paramref name="xz"/>.</summary>
    public static (int, int) Cell(Vector2 xz) => ((int)MathF.Floor((xz.X + Radius) / Tile), (int)MathF.Floor((xz.Y + Radius) / Tile));

    static GameObject AddTile(Transform parent, string tag, Vector2 at, float size, Material material)
    {
        var go = new GameObject(tag, parent) { tag = tag };
        go.transform.localPosition = new Vector3(at.X, Thickness * 0.5f, at.Y);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = CandyRim.Tile(at, size, Thickness, Radius);
        r.material = material;
        // No body until the piece is knocked out: a static collider costs the physics nothing while it waits.
        // It covers its whole square and a hair more, so a tap on the line between two pieces lands on one of them.
        go.AddComponent<BoxCollider>().size = new Vector3(size + Seam, Thickness, size + Seam);
        return go;
    }

    static void BuildShape(GameObject inside, List<Vector2> cells, int shape, Func<Vector2, float> sdf)
    {
        var cellMesh = MeshFactory.Box(Tile, ShapeThickness, Tile);
        var parts = new List<MeshPart>(cells.Count);
        foreach (var c in cells) parts.Add(MeshPart.At(cellMesh, new Vector3(c.X, ShapeThickness * 0.5f, c.Y), Color.White));
        var r = inside.AddComponent<MeshRenderer>();
        r.mesh = MeshFactory.Cached("candy-shape-" + shape, () => MeshFactory.Merge(parts, "candy-shape"));
        r.material = CandyLooks.Full[shape];
        // One static collider per run of cells along a row, each tagged as the shape (a tap hits the row itself):
        // the same cover with far fewer shapes, and no body pressed against the tiles around it.
        foreach (var (start, count) in Runs(cells))
        {
            var c = start + new Vector2((count - 1) * Tile * 0.5f, 0f);
            var cell = new GameObject("cell", inside.transform) { tag = CandyTags.InSide };
            cell.transform.localPosition = new Vector3(c.X, ShapeThickness * 0.5f, c.Y);
            cell.AddComponent<BoxCollider>().size = new Vector3(Tile * count + Seam, ShapeThickness, Tile + Seam);
        }
        var look = inside.AddComponent<CandyCrackLook>();
        look.shape = r;
        look.firstCrack = CrackLines(inside.transform, "crack1", sdf, 11, 0.2f);
        look.secondCrack = CrackLines(inside.transform, "crack2", sdf, 29, 1.4f);
    }

    /// <summary>The cells grouped into runs of neighbours along x, row by row: (first cell, how many).</summary>
    static List<(Vector2 start, int count)> Runs(List<Vector2> cells)
    {
        var sorted = cells.OrderBy(c => MathF.Round(c.Y / Tile)).ThenBy(c => c.X).ToList();
        var runs = new List<(Vector2, int)>();
        for (int i = 0; i < sorted.Count;)
        {
            int n = 1;
            while (i + n < sorted.Count && MathF.Abs(sorted[i + n].Y - sorted[i].Y) < Tile * 0.5f
                   && MathF.Abs(sorted[i + n].X - sorted[i].X - n * Tile) < Tile * 0.5f) n++;
            runs.Add((sorted[i], n));
            i += n;
        }
        return runs;
    }

    /// <summary>A few jagged dark lines running out from the middle of the shape, drawn on its top.</summary>
    static GameObject CrackLines(Transform inside, string name, Func<Vector2, float> sdf, int seed, float turn)
    {
        var go = new GameObject(name, inside);
        var rng = new Random(seed);
        var parts = new List<MeshPart>();
        const float step = 0.1f;
        for (int line = 0; line < 3; line++)
        {
            float ang = turn + line * 2.1f;
            var p = new Vector2((float)rng.NextDouble() * 0.1f - 0.05f, (float)rng.NextDouble() * 0.1f - 0.05f);
            for (int s = 0; s < 12; s++)
            {
                ang += ((float)rng.NextDouble() - 0.5f) * 1.1f;
                var next = p + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * step;
                if (sdf(ToShape(next)) > -0.04f) break;
                var mid = (p + next) * 0.5f;
                var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -ang);
                parts.Add(MeshPart.At(MeshFactory.Box(1f, 1f, 1f), new Vector3(mid.X, ShapeThickness + 0.004f, mid.Y), rot,
                    new Vector3(step * 1.1f, 0.006f, 0.022f), Color.White));
                p = next;
            }
        }
        if (parts.Count > 0)
        {
            var r = go.AddComponent<MeshRenderer>();
            r.mesh = MeshFactory.Merge(parts, "candy-" + name);
            r.material = CandyLooks.CrackLine;
        }
        go.SetActive(false);
        return go;
    }
}
