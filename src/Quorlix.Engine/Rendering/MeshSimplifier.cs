namespace Quorlix.Engine;

/// <summary>
/// Makes a coarse copy of a mesh for drawing it small on screen: vertices are snapped to a grid with
/// <c>cells</c> steps across the mesh's largest side and merged per grid cell (positions, normals and
/// colours averaged); triangles that collapse are dropped. Vertices of clearly different colours never merge, so
/// a hat stays its colour instead of bleeding into the hair under it. Meshes already about that coarse come back as null.
/// </summary>
public static class MeshSimplifier
{
    // Working space kept between calls (per thread): a scene coming into view simplifies dozens of meshes in a frame.
    [ThreadStatic] static Scratch? scratch;

    sealed class Scratch
    {
        public int[] ClusterOf = Array.Empty<int>();
        public readonly Dictionary<(int, int, int, int), int> Lookup = new();
        public readonly List<(Vector3 pos, Vector3 normal, Vector4 color, Vector2 uv, int n)> Sums = new();
        public readonly List<int> Tris = new();
    }

    public static Mesh? Simplify(Mesh source, int cells, float minimumSaving = 0.35f)
    {
        if (cells < 1) throw new ArgumentOutOfRangeException(nameof(cells));
        if (source.vertices.Length < 8 || source.triangles.Length < 12) return null;
        Vector3 min = source.vertices[0], max = source.vertices[0];
        foreach (var v in source.vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        Vector3 size = max - min;
        float cell = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / cells;
        if (cell <= 0f) return null;

        var work = scratch ??= new Scratch();
        if (work.ClusterOf.Length < source.vertices.Length) work.ClusterOf = new int[source.vertices.Length];
        var clusterOf = work.ClusterOf;
        var lookup = work.Lookup;
        var sums = work.Sums;
        lookup.Clear();
        sums.Clear();
        for (int i = 0; i < source.vertices.Length; i++)
        {
            Vector3 p = source.vertices[i];
            var key = ((int)MathF.Floor((p.X - min.X) / cell), (int)MathF.Floor((p.Y - min.Y) / cell), (int)MathF.Floor((p.Z - min.Z) / cell),
                i < source.colors.Length ? ColourKey(source.colors[i]) : 0);
            if (!lookup.TryGetValue(key, out int c))
            {
                c = sums.Count;
                lookup[key] = c;
                sums.Add((Vector3.Zero, Vector3.Zero, Vector4.Zero, i < source.uv.Length ? source.uv[i] : Vector2.Zero, 0));
            }
            var s = sums[c];
            s.pos += p;
            s.normal += i < source.normals.Length ? source.normals[i] : Vector3.Zero;
            s.color += i < source.colors.Length ? source.colors[i].ToVector4() : Vector4.One;
            s.n++;
            sums[c] = s;
            clusterOf[i] = c;
        }
        if (sums.Count > source.vertices.Length * (1f - minimumSaving)) return null;

        var tris = work.Tris;
        tris.Clear();
        for (int t = 0; t + 2 < source.triangles.Length; t += 3)
        {
            int a = clusterOf[source.triangles[t]], b = clusterOf[source.triangles[t + 1]], c = clusterOf[source.triangles[t + 2]];
            if (a == b || b == c || a == c) continue;
            tris.Add(a); tris.Add(b); tris.Add(c);
        }
        if (tris.Count < 12) return null;

        var mesh = new Mesh
        {
            name = source.name + "-coarse",
            vertices = new Vector3[sums.Count],
            normals = new Vector3[sums.Count],
            colors = new Color[sums.Count],
            uv = new Vector2[sums.Count],
            triangles = tris.ToArray(),
        };
        for (int i = 0; i < sums.Count; i++)
        {
            var s = sums[i];
            mesh.vertices[i] = s.pos / s.n;
            mesh.normals[i] = s.normal.LengthSquared() > 1e-12f ? Vector3.Normalize(s.normal) : Vector3.UnitY;
            var c = s.color / s.n;
            mesh.colors[i] = new Color(c.X, c.Y, c.Z, c.W);
            mesh.uv[i] = s.uv;
        }
        mesh.boundsMin = source.boundsMin;
        mesh.boundsMax = source.boundsMax;
        return mesh;
    }

    /// <summary>The colour in 16 steps a channel: shades of one paint share a key, different paints do not.</summary>
    static int ColourKey(Color c)
    {
        static int Step(float v) => (int)(Math.Clamp(v, 0f, 1f) * 15f + 0.5f);
        return Step(c.r) | Step(c.g) << 4 | Step(c.b) << 8 | Step(c.a) << 12;
    }
}
