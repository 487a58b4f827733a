namespace Quorlix.Engine.Raylib;

/// <summary>Packed instance matrices of one mesh drawn with one material, refilled every frame.</summary>
sealed class InstanceBatch
{
    public Mesh Mesh { get; private set; }
    public Material? Material { get; private set; }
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

    /// <summary>Takes the batch over for another mesh and material, keeping its grown buffer.</summary>
    public void Reuse(Mesh mesh, Material? material)
    {
        Mesh = mesh;
        Material = material;
        Count = 0;
        Radius = 0f;
        IdleFrames = 0;
        Merged = false;
    }

    public void Add(in Matrix4x4 world, Vector4 color)
    {
        if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
        Items[Count++] = InstancePacking.Pack(world, color);
    }
}
