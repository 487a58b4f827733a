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
    /// <summary>
    /// Vertices handed to one merged mesh before the next is started: a crowd then spreads over a dozen or two meshes
    /// that are built on separate threads while the first ones are already being drawn, for a few more draw calls.
    /// </summary>
    public const int ChunkVertices = 2048;

    readonly List<MergeChunk> chunks = new();
    readonly bool hulls;
    readonly MergeChunkPool pool;
    SurfaceLighting lighting;
    int used;
    public int Instances { get; private set; }
    /// <summary>Frames in a row nothing of this material was merged.</summary>
    public int IdleFrames;

    /// <param name="pool">Where chunks come from and go back to.</param>
    /// <param name="hulls">Outline hulls rather than surfaces (see <see cref="MergeChunk"/>).</param>
    public MaterialMerge(MergeChunkPool pool, bool hulls = false)
    {
        this.pool = pool;
        this.hulls = hulls;
    }

    public static bool Suits(Mesh mesh) => mesh.vertices.Length <= MaxMeshVertices;

    /// <summary>Starts the frame's merge, its surfaces lit by <paramref name="lighting"/> (hulls ignore it).</summary>
    public void Begin(in SurfaceLighting lighting = default)
    {
        used = 0;
        Instances = 0;
        this.lighting = lighting;
    }

    /// <summary>Hands in every instance of the batch; the chunks they went into are built later (<see cref="Chunk"/>).</summary>
    public void Add(InstanceBatch b)
    {
        int n = b.Mesh.vertices.Length;
        for (int k = 0; k < b.Count; k++) Current(n).Add(b.Mesh, b.Items, k);
        Instances += b.Count;
    }

    MergeChunk Current(int vertices)
    {
        if (used > 0 && chunks[used - 1].Fits(vertices, ChunkVertices)) return chunks[used - 1];
        if (used == chunks.Count) chunks.Add(pool.Take(hulls));
        var c = chunks[used++];
        c.Clear();
        c.Lighting = lighting;
        return c;
    }

    /// <summary>How many merged meshes this frame filled.</summary>
    public int Count => used;

    /// <summary>This frame's merged mesh <paramref name="i"/>, to be built.</summary>
    public MergeChunk Chunk(int i) => chunks[i];

    /// <summary>Uploads merged mesh <paramref name="i"/> and returns it, ready to draw as it is.</summary>
    public Rl.Mesh Upload(int i) => chunks[i].Upload();

    /// <summary>Gives the chunks back to the pool, buffers and all.</summary>
    public void Dispose()
    {
        foreach (var c in chunks) pool.Give(c);
        chunks.Clear();
    }
}
