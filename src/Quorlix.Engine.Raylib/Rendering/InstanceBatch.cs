namespace Quorlix.Engine.Raylib;

/// <summary>Packed instance matrices of one mesh drawn with one material, refilled every frame.</summary>
sealed class InstanceBatch
{
    public readonly Mesh Mesh;
    public readonly Material? Material;
    public Matrix4x4[] Items = new Matrix4x4[8];
    public int Count;
    /// <summary>The biggest instance's bounding radius this frame: small things are drawn first so big
    /// grounds and walls behind them are mostly rejected by the depth test before shading.</summary>
    public float Radius;
    /// <summary>Frames in a row this batch drew nothing.</summary>
    public int IdleFrames;
    /// <summary>Drawn this frame inside its material's merged meshes rather than on its own.</summary>
    public bool Merged;

    public InstanceBatch(Mesh mesh, Material? material) { Mesh = mesh; Material = material; }

    public void Add(in Matrix4x4 world, Vector4 color)
    {
        if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
        Items[Count++] = InstancePacking.Pack(world, color);
    }
}
