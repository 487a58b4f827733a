using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// Raylib keeps a copy of every uploaded mesh's arrays in main memory, beside the GL buffers (which software GL keeps in
/// main memory as well): we never read them back, so they are let go as soon as the mesh is up. The triangle indices
/// stay: raylib draws a mesh indexed only while it holds them.
/// </summary>
static unsafe class MeshMemory
{
    /// <summary>Frees the vertex arrays raylib holds for an uploaded mesh; drawing, updating and unloading it work as before.</summary>
    public static void DropCpuCopies(ref Rl.Mesh m)
    {
        if (m.Vertices != null) { Rl.Raylib.MemFree(m.Vertices); m.Vertices = null; }
        if (m.Normals != null) { Rl.Raylib.MemFree(m.Normals); m.Normals = null; }
        if (m.TexCoords != null) { Rl.Raylib.MemFree(m.TexCoords); m.TexCoords = null; }
        if (m.Colors != null) { Rl.Raylib.MemFree(m.Colors); m.Colors = null; }
    }
}
