namespace Quorlix.Engine.Raylib;

/// <summary>
/// Merged meshes given back by materials that stopped showing, kept with their grown buffers (and GPU copies) for the
/// next material that needs one: a crowd's looks come and go as it moves, and building fresh ones would allocate
/// and regrow the same buffers over and over.
/// </summary>
sealed class MergeChunkPool : IDisposable
{
    readonly Stack<MergeChunk> surfaces = new(), hulls = new();

    /// <summary>A chunk for surfaces or for outline hulls: a spare one when there is one.</summary>
    public MergeChunk Take(bool hull)
    {
        var spare = hull ? hulls : surfaces;
        return spare.Count > 0 ? spare.Pop() : new MergeChunk(hull, MaterialMerge.ChunkVertices);
    }

    public void Give(MergeChunk chunk)
    {
        chunk.Clear();
        (chunk.IsHulls ? hulls : surfaces).Push(chunk);
    }

    public void Dispose()
    {
        foreach (var c in surfaces) c.Dispose();
        foreach (var c in hulls) c.Dispose();
        surfaces.Clear();
        hulls.Clear();
    }
}
