using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// Uploads engine meshes once per <see cref="Engine.Mesh.Version"/> and frees the GPU copies of meshes
/// that were edited or that the game no longer holds.
/// </summary>
sealed class MeshCache : IDisposable
{
    readonly List<GpuMesh> all = new();
    int framesToSweep = 600;

    public int Count => all.Count;

    /// <summary>The uploaded copy of <paramref name="mesh"/>; false for a mesh that cannot be drawn (bad triangle indices).</summary>
    public bool TryGet(Engine.Mesh mesh, out Rl.Mesh gpu)
    {
        if (mesh.BackendHandle is GpuMesh g && g.Owner == this)
        {
            if (g.Version != mesh.Version)
            {
                if (g.Valid) Rl.Raylib.UnloadMesh(g.Mesh);
                mesh.RecalculateBounds(); // edited: its old bounds may no longer hold
                g.Valid = Check(mesh);
                g.SeeThrough = SeeThrough(mesh);
                if (g.Valid) g.Mesh = Upload(mesh);
                g.Version = mesh.Version;
            }
            gpu = g.Mesh;
            return g.Valid;
        }
        var made = new GpuMesh { Version = mesh.Version, Owner = this, Source = new(mesh), Valid = Check(mesh), SeeThrough = SeeThrough(mesh) };
        if (made.Valid) made.Mesh = Upload(mesh);
        mesh.BackendHandle = made;
        all.Add(made);
        gpu = made.Mesh;
        return made.Valid;
    }

    /// <summary>Whether the uploaded copy of <paramref name="mesh"/> has see-through vertex colours (false before its first upload).</summary>
    public static bool IsSeeThrough(Engine.Mesh mesh) => mesh.BackendHandle is GpuMesh { SeeThrough: true };

    static bool SeeThrough(Engine.Mesh mesh)
    {
        foreach (var c in mesh.colors) if (c.a < 0.999f) return true;
        return false;
    }

    /// <summary>A triangle pointing past the vertices would make the GPU read out of bounds: refuse the mesh.</summary>
    static bool Check(Engine.Mesh mesh)
    {
        int n = mesh.vertices.Length;
        foreach (int i in mesh.triangles)
            if ((uint)i >= (uint)n)
            {
                Log.Error($"renderer: mesh \"{mesh.name}\" has a triangle index {i} past its {n} vertices; it is not drawn");
                return false;
            }
        return n > 0 && mesh.triangles.Length >= 3;
    }

    /// <summary>Called once a frame: now and then frees meshes whose engine copy is gone.</summary>
    public void Tick()
    {
        if (--framesToSweep > 0) return;
        framesToSweep = 600;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Source.TryGetTarget(out _)) continue;
            if (all[i].Valid) Rl.Raylib.UnloadMesh(all[i].Mesh);
            all.RemoveAt(i);
        }
    }

    static unsafe Rl.Mesh Upload(Engine.Mesh src)
    {
        // Raylib indexes with 16 bits: bigger meshes go up unindexed.
        bool indexed = src.vertices.Length <= ushort.MaxValue;
        int indexCount = src.triangles.Length / 3 * 3;
        int n = indexed ? src.vertices.Length : indexCount;
        var m = new Rl.Mesh { VertexCount = n, TriangleCount = src.triangles.Length / 3 };
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        var pos = m.VerticesAs<Vector3>();
        var nor = m.NormalsAs<Vector3>();
        var uv = m.TexCoordsAs<Vector2>();
        var col = m.ColorsAs<Rl.Color>();
        for (int i = 0; i < n; i++)
        {
            int v = indexed ? i : src.triangles[i];
            pos[i] = src.vertices[v];
            nor[i] = v < src.normals.Length ? src.normals[v] : Vector3.UnitY;
            uv[i] = v < src.uv.Length ? src.uv[v] : Vector2.Zero;
            col[i] = v < src.colors.Length ? ColorConvert.ToRaylib(src.colors[v]) : new Rl.Color(255, 255, 255, 255);
        }
        if (indexed)
        {
            m.AllocIndices();
            var idx = m.IndicesAs<ushort>();
            for (int i = 0; i < indexCount; i++) idx[i] = (ushort)src.triangles[i];
        }
        Rl.Raylib.UploadMesh(ref m, false);
        MeshMemory.DropCpuCopies(ref m);
        return m;
    }

    public void Dispose()
    {
        foreach (var g in all) if (g.Valid) Rl.Raylib.UnloadMesh(g.Mesh);
        all.Clear();
    }
}
