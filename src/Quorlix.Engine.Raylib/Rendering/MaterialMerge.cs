using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// Gathers the small opaque meshes of one material (a crowd's limbs, heads and outfits, the props' pieces) into a few
/// meshes rebuilt each frame, so they cost a handful of draw calls instead of one per mesh: software GL charges every
/// draw call a fixed price, which for a crowd of characters in many looks is most of the opaque pass.
/// </summary>
sealed class MaterialMerge : IDisposable
{
    /// <summary>Meshes with more vertices than this are left to instancing.</summary>
    public const int MaxMeshVertices = 256;

    readonly List<MergeChunk> chunks = new();
    int used;
    public int Instances { get; private set; }
    /// <summary>Frames in a row nothing of this material was merged.</summary>
    public int IdleFrames;

    public static bool Suits(Mesh mesh) => mesh.vertices.Length <= MaxMeshVertices;

    public void Begin()
    {
        used = 0;
        Instances = 0;
    }

    /// <summary>Adds every instance of the batch, as seen through <paramref name="view"/> (what cannot draw is left out).</summary>
    public void Add(InstanceBatch b, in MergeView view)
    {
        int n = b.Mesh.vertices.Length;
        for (int k = 0; k < b.Count; k++) Current(n).Append(b.Mesh, b.Items[k], view);
        Instances += b.Count;
    }

    MergeChunk Current(int vertices)
    {
        if (used > 0 && chunks[used - 1].Fits(vertices)) return chunks[used - 1];
        if (used == chunks.Count) chunks.Add(new MergeChunk());
        var c = chunks[used++];
        c.Clear();
        return c;
    }

    /// <summary>How many merged meshes this frame filled.</summary>
    public int Count => used;

    /// <summary>Uploads merged mesh <paramref name="i"/> and returns it, ready to draw with an identity instance.</summary>
    public Rl.Mesh Upload(int i) => chunks[i].Upload();

    public void Dispose()
    {
        foreach (var c in chunks) c.Dispose();
        chunks.Clear();
    }
}
