using System.Runtime.CompilerServices;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// Coarse copies of detailed meshes for objects that are small on screen (a crowd's hands, eyes and
/// hats), made once per mesh version. Software GL pays for every vertex, so far crowds get much cheaper.
/// </summary>
sealed class CoarseMeshes
{
    /// <summary>Objects whose bounding sphere covers fewer pixels than this (radius) are drawn coarse.</summary>
    public float SmallPixels = 20f;
    const int MinVertices = 60;
    const int Cells = 6;

    sealed class Entry { public int Version; public Mesh? Coarse; }
    readonly ConditionalWeakTable<Mesh, Entry> table = new();

    public bool Enabled = true;

    /// <summary>The mesh to draw for an object covering <paramref name="pixelRadius"/> pixels.</summary>
    public Mesh Pick(Mesh mesh, float pixelRadius)
    {
        if (!Enabled || pixelRadius >= SmallPixels || mesh.vertices.Length < MinVertices) return mesh;
        if (!table.TryGetValue(mesh, out var e) || e.Version != mesh.Version)
        {
            e = new Entry { Version = mesh.Version, Coarse = MeshSimplifier.Simplify(mesh, Cells) };
            table.AddOrUpdate(mesh, e);
        }
        return e.Coarse ?? mesh;
    }
}
