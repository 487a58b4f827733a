using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>A mesh uploaded to the GPU, tagged with the version it was made from and the cache that owns it.</summary>
sealed class GpuMesh
{
    public Rl.Mesh Mesh;
    public int Version;
    /// <summary>False when the mesh was refused (nothing was uploaded).</summary>
    public bool Valid;
    /// <summary>Some vertex colour is see-through: the surface must be blended even in the opaque pass.</summary>
    public bool SeeThrough;
    public MeshCache Owner = null!;
    public WeakReference<Engine.Mesh> Source = null!;
}
