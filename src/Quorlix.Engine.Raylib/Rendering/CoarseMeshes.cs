using System.Runtime.CompilerServices;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// Coarse copies of detailed meshes for objects that are small on screen (a crowd's hands, eyes and
/// hats), made once per mesh version in two steps of coarseness. Software GL pays for every triangle, so
/// far crowds get much cheaper while looking the same at their size.
/// </summary>
sealed class CoarseMeshes
{
    /// <summary>Objects whose bounding sphere covers fewer pixels than this (radius) are drawn coarse...</summary>
    public float SmallPixels = 20f;
    /// <summary>...and below this, coarser still.</summary>
    public float TinyPixels = 8f;
    // Plain boxes (24 vertices) keep their flat faces: merging their corners would round their shading.
    const int MinVertices = 40;
    const int SmallCells = 6, TinyCells = 3;
    // Stand-ins followed at most this deep, so a chain that loops back on itself cannot hang a frame.
    const int MaxStandIns = 4;

    sealed class Entry { public int Version; public Mesh? Small, Tiny; }
    readonly ConditionalWeakTable<Mesh, Entry> table = new();

    public bool Enabled = true;

    /// <summary>The mesh to draw for an object covering <paramref name="pixelRadius"/> pixels: the mesh's own distant
    /// stand-ins where it has them (whoever made those chose how far to go), otherwise a coarse copy.</summary>
    public Mesh Pick(Mesh mesh, float pixelRadius)
    {
        if (!Enabled) return mesh;
        if (mesh.distant != null) return StandIn(mesh, pixelRadius);
        if (pixelRadius >= SmallPixels || mesh.vertices.Length < MinVertices) return mesh;
        if (!table.TryGetValue(mesh, out var e) || e.Version != mesh.Version)
        {
            var small = MeshSimplifier.Simplify(mesh, SmallCells);
            e = new Entry { Version = mesh.Version, Small = small, Tiny = MeshSimplifier.Simplify(small ?? mesh, TinyCells) ?? small };
            table.AddOrUpdate(mesh, e);
        }
        return (pixelRadius < TinyPixels ? e.Tiny : e.Small) ?? mesh;
    }

    static Mesh StandIn(Mesh mesh, float pixelRadius)
    {
        for (int depth = 0; mesh.distant != null && pixelRadius < mesh.distantBelowPixels && depth < MaxStandIns; depth++)
            mesh = mesh.distant;
        return mesh;
    }
}
