using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// One mesh rebuilt every frame from many small instances: their vertices moved into world space and lit (tint and
/// material folded in) and their triangles appended, up to what 16-bit indices can address. Instances are handed in
/// first and built together later, so that separate chunks can be built on separate threads.
/// </summary>
sealed unsafe class MergeChunk : IDisposable
{
    public const int MaxVertices = ushort.MaxValue + 1;
    // Raylib's slot for a mesh's index buffer among its vertex buffers.
    const int IndexBufferSlot = 6;
    // Raylib's slot for the normals, which here carry the colours.
    const int NormalSlot = 2;

    // World positions and finished colours, nothing else: merged meshes are drawn lit already (see SurfaceLighting).
    // The colours travel in the normal slot, as floats, so bright highlights reach the fog unclamped as in the shader.
    Vector3[] positions, shades;
    ushort[] indices;
    // One instance at a time: its vertices on screen, where each landed among the kept ones, and which were kept.
    Vector3[] onScreen = new Vector3[256];
    int[] firstUse = new int[256], kept = new int[256];
    Rl.Mesh gpu;
    int gpuVertices, gpuIndices;

    readonly List<(Mesh Mesh, Matrix4x4[] Items, int Index)> pending = new();
    int pendingVertices;
    // Outline hulls instead of surfaces: each instance's tint is its outline colour, with the width in alpha.
    readonly bool hulls;
    Vector3[] grown = new Vector3[256];

    /// <param name="vertices">Room to start with: a chunk handed as many as this never grows.</param>
    public MergeChunk(bool hulls = false, int vertices = 1024)
    {
        this.hulls = hulls;
        positions = new Vector3[vertices];
        shades = new Vector3[vertices];
        // Our meshes use each vertex in about two triangles.
        indices = new ushort[vertices * 6];
    }

    /// <summary>Builds outline hulls rather than surfaces.</summary>
    public bool IsHulls => hulls;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    /// <summary>Vertices handed in for the next build, before any are left out.</summary>
    public int PendingVertices => pendingVertices;

    /// <summary>The built mesh's world positions, lit colours and triangles, as <see cref="Upload"/> sends them.</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, VertexCount);
    public ReadOnlySpan<Vector3> Shades => shades.AsSpan(0, VertexCount);
    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);

    /// <summary>How this chunk's surfaces are lit this frame (outline hulls ignore it: they are their outline colour).</summary>
    public SurfaceLighting Lighting;

    // Written by the thread that builds the chunk, read by the one that draws it.
    volatile bool built = true;

    /// <summary>Whether the chunk holds what it was handed (false from <see cref="MarkPending"/> until it is built).</summary>
    public bool IsBuilt => built;
    public void MarkPending() => built = false;
    public void MarkBuilt() => built = true;

    public void Clear()
    {
        VertexCount = IndexCount = pendingVertices = 0;
        pending.Clear();
    }

    /// <summary>Whether an instance of this many vertices still fits within <paramref name="limit"/> vertices.</summary>
    public bool Fits(int vertices, int limit = MaxVertices) => pendingVertices + vertices <= Math.Min(limit, MaxVertices);

    /// <summary>Hands in instance <paramref name="index"/> of <paramref name="items"/> (packed matrices), built by <see cref="Build"/>.</summary>
    public void Add(Mesh mesh, Matrix4x4[] items, int index)
    {
        pending.Add((mesh, items, index));
        pendingVertices += mesh.vertices.Length;
    }

    /// <summary>Builds the mesh from the instances handed in, as seen through <paramref name="view"/>. Touches nothing but this chunk.</summary>
    public void Build(in MergeView view)
    {
        VertexCount = IndexCount = 0;
        foreach (var (mesh, items, index) in pending)
        {
            if (hulls) AppendHull(mesh, items[index], view);
            else Append(mesh, items[index], view);
        }
    }

    /// <summary>
    /// Appends one instance of <paramref name="mesh"/> placed by its packed matrix, keeping only the triangles that can
    /// draw a pixel seen through <paramref name="view"/> and the vertices they use.
    /// </summary>
    void Append(Mesh mesh, in Matrix4x4 packed, in MergeView view)
    {
        var v = mesh.vertices;
        int n = v.Length, at = VertexCount;
        Reserve(at + n, IndexCount + mesh.triangles.Length / 3 * 3);
        var world = Unpack(packed, out var tint);
        Project(v, view.ToClip(world), view);
        int used = KeepDrawn(mesh.triangles, n, at, view, false);
        MovePositions(v, used, world, at);
        Light(mesh, used, world, tint, at);
        VertexCount = at + used;
    }

    /// <summary>
    /// Appends the outline hull of one instance, as the shader grows it: every vertex pushed out along its turned
    /// normal by the width, painted the outline colour. The hull shows its far side, so those triangles are kept.
    /// </summary>
    void AppendHull(Mesh mesh, in Matrix4x4 packed, in MergeView view)
    {
        var v = mesh.vertices;
        int n = v.Length, at = VertexCount;
        Reserve(at + n, IndexCount + mesh.triangles.Length / 3 * 3);
        var world = Unpack(packed, out var outline);
        Grow(mesh, world, outline.W, view);
        int used = KeepDrawn(mesh.triangles, n, at, view, true);
        var colour = new Vector3(outline.X, outline.Y, outline.Z);
        for (int j = 0; j < used; j++)
        {
            positions[at + j] = grown[kept[j]];
            shades[at + j] = colour;
        }
        VertexCount = at + used;
    }

    void Grow(Mesh mesh, in Matrix4x4 world, float width, in MergeView view)
    {
        var v = mesh.vertices;
        var nrm = mesh.normals;
        Ensure(v.Length);
        if (grown.Length < v.Length) grown = new Vector3[v.Length];
        var toClip = view.ToClip(Matrix4x4.Identity);
        var inverseSquares = InverseSquares(world);
        for (int i = 0; i < v.Length; i++)
        {
            grown[i] = Vector3.Transform(v[i], world) + Turn(i < nrm.Length ? nrm[i] : Vector3.UnitY, world, inverseSquares) * width;
            onScreen[i] = view.Project(grown[i], toClip);
        }
    }

    /// <summary>The instance's placement, and the tint it carries in its unused projective row.</summary>
    static Matrix4x4 Unpack(in Matrix4x4 packed, out Vector4 tint)
    {
        var world = Matrix4x4.Transpose(packed);
        tint = new Vector4(world.M14, world.M24, world.M34, world.M44);
        world.M14 = world.M24 = world.M34 = 0f;
        world.M44 = 1f;
        return world;
    }

    void Ensure(int vertices)
    {
        if (onScreen.Length >= vertices) return;
        onScreen = new Vector3[vertices];
        firstUse = new int[vertices];
        kept = new int[vertices];
    }

    void Project(Vector3[] v, in Matrix4x4 toClip, in MergeView view)
    {
        Ensure(v.Length);
        var into = onScreen.AsSpan(0, v.Length);
        for (int i = 0; i < into.Length; i++) into[i] = view.Project(v[i], toClip);
    }

    /// <summary>
    /// Appends the triangles that can draw a pixel, numbering their vertices in order of first use; returns how many
    /// vertices they use.
    /// </summary>
    int KeepDrawn(int[] tris, int n, int at, in MergeView view, bool farSide)
    {
        Array.Fill(firstUse, -1, 0, n);
        int k = IndexCount, used = 0, t = tris.Length / 3 * 3;
        var s = onScreen;
        for (int i = 0; i < t; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if (!view.Draws(s[a], s[b], s[c], farSide)) continue;
            indices[k++] = Number(a, at, ref used);
            indices[k++] = Number(b, at, ref used);
            indices[k++] = Number(c, at, ref used);
        }
        IndexCount = k;
        return used;
    }

    ushort Number(int vertex, int at, ref int used)
    {
        int j = firstUse[vertex];
        if (j < 0)
        {
            j = firstUse[vertex] = used++;
            kept[j] = vertex;
        }
        return (ushort)(at + j);
    }

    void MovePositions(Vector3[] v, int used, in Matrix4x4 world, int at)
    {
        var into = positions.AsSpan(at, used);
        for (int j = 0; j < into.Length; j++) into[j] = Vector3.Transform(v[kept[j]], world);
    }

    /// <summary>The kept vertices' colours: paint times tint, lit facing their turned normals at their world positions.</summary>
    void Light(Mesh mesh, int used, in Matrix4x4 world, Vector4 tint, int at)
    {
        var inverseSquares = InverseSquares(world);
        Vector3[] nrm = mesh.normals;
        Color[] col = mesh.colors;
        var into = shades.AsSpan(at, used);
        for (int j = 0; j < used; j++)
        {
            int i = kept[j];
            var normal = Turn(i < nrm.Length ? nrm[i] : Vector3.UnitY, world, inverseSquares);
            var paint = i < col.Length ? col[i].ToVector4() * tint : tint;
            into[j] = Lighting.Shade(paint, normal, positions[at + j]);
        }
    }

    /// <summary>As the shader does for an instance: normals divided by the squared axis scales, then turned.</summary>
    static Vector3 InverseSquares(in Matrix4x4 world) => new(
        1f / MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), 1e-8f),
        1f / MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), 1e-8f),
        1f / MathF.Max(new Vector3(world.M31, world.M32, world.M33).LengthSquared(), 1e-8f));

    static Vector3 Turn(Vector3 normal, in Matrix4x4 world, Vector3 inverseSquares)
    {
        var d = Vector3.TransformNormal(normal * inverseSquares, world);
        float len = d.Length();
        return len > 1e-12f ? d / len : Vector3.UnitY;
    }

    void Reserve(int vertices, int indexCount)
    {
        if (vertices > positions.Length)
        {
            int size = Math.Min(Math.Max(vertices, positions.Length * 2), MaxVertices);
            Array.Resize(ref positions, size);
            Array.Resize(ref shades, size);
        }
        if (indexCount > indices.Length) Array.Resize(ref indices, Math.Max(indexCount, indices.Length * 2));
    }

    /// <summary>Sends this frame's geometry to the GPU; the mesh to draw as it is (in world space, lit).</summary>
    public Rl.Mesh Upload()
    {
        // A build that kept nothing sends nothing: before the first real build there is no GPU mesh to update.
        if (IndexCount == 0) return EmptyMesh;
        if (!HasGpuMesh || VertexCount > gpuVertices || IndexCount > gpuIndices) Allocate(positions.Length, indices.Length);
        fixed (Vector3* p = positions) Rl.Raylib.UpdateMeshBuffer(gpu, 0, p, VertexCount * sizeof(Vector3), 0);
        fixed (Vector3* p = shades) Rl.Raylib.UpdateMeshBuffer(gpu, NormalSlot, p, VertexCount * sizeof(Vector3), 0);
        fixed (ushort* p = indices) Rl.Raylib.UpdateMeshBuffer(gpu, IndexBufferSlot, p, IndexCount * sizeof(ushort), 0);
        var drawn = gpu;
        drawn.VertexCount = VertexCount;
        drawn.TriangleCount = IndexCount / 3;
        return drawn;
    }

    static readonly Rl.Mesh EmptyMesh = default;

    /// <summary>The GPU copy exists: it is made by the first build that keeps a triangle.</summary>
    public bool HasGpuMesh => gpuVertices > 0;

    void Allocate(int vertices, int indexCount)
    {
        Release();
        // Positions and the lit colours (in the normal slot) and triangles; no texture coordinates or vertex colours are read.
        var m = new Rl.Mesh { VertexCount = vertices, TriangleCount = indexCount / 3 };
        m.AllocVertices();
        m.AllocNormals();
        m.AllocIndices();
        Rl.Raylib.UploadMesh(ref m, true);
        MeshMemory.DropCpuCopies(ref m);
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
