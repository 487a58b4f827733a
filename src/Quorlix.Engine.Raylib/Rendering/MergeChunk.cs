using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// One mesh rebuilt every frame from many small instances: their vertices moved into world space (tint folded into
/// the vertex colours) and their triangles appended, up to what 16-bit indices can address.
/// </summary>
sealed unsafe class MergeChunk : IDisposable
{
    public const int MaxVertices = ushort.MaxValue + 1;
    // Raylib's slot for a mesh's index buffer among its vertex buffers.
    const int IndexBufferSlot = 6;

    // No texture coordinates: merged meshes are drawn with the solid shader, which never reads them.
    Vector3[] positions = new Vector3[1024], normals = new Vector3[1024];
    Rl.Color[] colors = new Rl.Color[1024];
    ushort[] indices = new ushort[2048];
    Rl.Mesh gpu;
    int gpuVertices, gpuIndices;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public void Clear() { VertexCount = 0; IndexCount = 0; }

    public bool Fits(int vertices) => VertexCount + vertices <= MaxVertices;

    /// <summary>Appends one instance of <paramref name="mesh"/> placed by its packed matrix.</summary>
    public void Append(Mesh mesh, in Matrix4x4 packed)
    {
        var v = mesh.vertices;
        var tris = mesh.triangles;
        int n = v.Length, t = tris.Length / 3 * 3, at = VertexCount, ia = IndexCount;
        Reserve(at + n, ia + t);
        var world = Matrix4x4.Transpose(packed);
        var tint = new Vector4(world.M14, world.M24, world.M34, world.M44);
        world.M14 = world.M24 = world.M34 = 0f;
        world.M44 = 1f;
        // As the shader does for an instance: normals divided by the squared axis scales, then turned.
        var inverseSquares = new Vector3(
            1f / MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), 1e-8f),
            1f / MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), 1e-8f),
            1f / MathF.Max(new Vector3(world.M31, world.M32, world.M33).LengthSquared(), 1e-8f));
        var nrm = mesh.normals;
        var col = mesh.colors;
        for (int i = 0; i < n; i++)
        {
            positions[at + i] = Vector3.Transform(v[i], world);
            var d = Vector3.TransformNormal((i < nrm.Length ? nrm[i] : Vector3.UnitY) * inverseSquares, world);
            float len = d.Length();
            normals[at + i] = len > 1e-12f ? d / len : Vector3.UnitY;
            var c = i < col.Length ? col[i].ToVector4() * tint : tint;
            colors[at + i] = ColorConvert.ToRaylib(new Color(c.X, c.Y, c.Z, c.W));
        }
        for (int i = 0; i < t; i++) indices[ia + i] = (ushort)(at + tris[i]);
        VertexCount = at + n;
        IndexCount = ia + t;
    }

    void Reserve(int vertices, int indexCount)
    {
        if (vertices > positions.Length)
        {
            int size = Math.Min(Math.Max(vertices, positions.Length * 2), MaxVertices);
            Array.Resize(ref positions, size);
            Array.Resize(ref normals, size);
            Array.Resize(ref colors, size);
        }
        if (indexCount > indices.Length) Array.Resize(ref indices, Math.Max(indexCount, indices.Length * 2));
    }

    /// <summary>Sends this frame's geometry to the GPU; the mesh to draw (with an identity instance).</summary>
    public Rl.Mesh Upload()
    {
        if (VertexCount > gpuVertices || IndexCount > gpuIndices) Allocate(positions.Length, indices.Length);
        fixed (Vector3* p = positions) Rl.Raylib.UpdateMeshBuffer(gpu, 0, p, VertexCount * sizeof(Vector3), 0);
        fixed (Vector3* p = normals) Rl.Raylib.UpdateMeshBuffer(gpu, 2, p, VertexCount * sizeof(Vector3), 0);
        fixed (Rl.Color* p = colors) Rl.Raylib.UpdateMeshBuffer(gpu, 3, p, VertexCount * sizeof(Rl.Color), 0);
        fixed (ushort* p = indices) Rl.Raylib.UpdateMeshBuffer(gpu, IndexBufferSlot, p, IndexCount * sizeof(ushort), 0);
        var drawn = gpu;
        drawn.VertexCount = VertexCount;
        drawn.TriangleCount = IndexCount / 3;
        return drawn;
    }

    void Allocate(int vertices, int indexCount)
    {
        Release();
        var m = new Rl.Mesh { VertexCount = vertices, TriangleCount = indexCount / 3 };
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        Rl.Raylib.UploadMesh(ref m, true);
        gpu = m;
        gpuVertices = vertices;
        gpuIndices = indexCount / 3 * 3;
    }

    void Release()
    {
        if (gpuVertices > 0) Rl.Raylib.UnloadMesh(gpu);
        gpuVertices = gpuIndices = 0;
    }

    public void Dispose() => Release();
}
