using Rl = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// The 3D pass: background, opaque batches, outlines, blob shadows, transparent objects back to front,
/// particles and beams. Renderers that share a mesh and a material are drawn in one instanced call.
/// </summary>
sealed class SceneRenderer : IDisposable
{
    // rlgl's face names. Our meshes wind clockwise seen from outside, which OpenGL calls the back.
    const int CullGlFront = 0, CullGlBack = 1;
    // Batches and merge buffers unused for this many frames (ten seconds at 60 fps) are let go.
    const int ForgetAfterIdleFrames = 600;
    /// <summary>
    /// Merged triangles sent between hand-overs to software GL's rasteriser: its threads then draw the first pieces of
    /// a crowd while this thread is still sending the rest, instead of all of it at the end of the frame. Much more
    /// often and the hand-overs cost more than they win.
    /// </summary>
    const int HandOverAfterTriangles = 5000;

    // Glass and other see-through surfaces need the per-pixel shader; everything else goes through the cheap one.
    readonly LitShader shader = new(ShaderSource.Vertex, ShaderSource.Fragment);
    readonly LitShader lean = new(LeanShaderSource.Vertex, LeanShaderSource.Fragment);
    // One-sided opaque surfaces and outlines, most of every frame: one value between the stages instead of four.
    readonly LitShader solid = new(LeanShaderSource.Solid(LeanShaderSource.Vertex), LeanShaderSource.Solid(LeanShaderSource.Fragment));
    // Merged meshes come lit and in world space: their vertex stage only places them.
    readonly LitShader prelit = new(LeanShaderSource.PrelitVertex, LeanShaderSource.Solid(LeanShaderSource.Fragment));
    readonly MeshCache meshes = new();
    readonly Mesh billboard = EffectMeshes.Billboard(), ground = EffectMeshes.Ground(), cube = EffectMeshes.Cube();
    readonly Dictionary<(Mesh, Material), InstanceBatch> opaque = new();
    readonly List<InstanceBatch> opaqueOrder = new();
    readonly Dictionary<Mesh, InstanceBatch> outlines = new();
    readonly List<InstanceBatch> outlineOrder = new();
    readonly List<TransparentItem> transparent = new();
    readonly InstanceBatch scratch, scratchCube, shadowBatch, beamBatch, skyBatch;
    readonly Matrix4x4[] one = new Matrix4x4[1];
    readonly Dictionary<Material, MaterialMerge> merges = new();
    readonly MergeChunkPool chunkPool = new();
    readonly MaterialMerge outlineMerge;
    // Batches of meshes or materials that stopped showing, kept for the next ones with their grown buffers.
    readonly Stack<InstanceBatch> spareBatches = new();
    readonly MergeCrew crew;
    readonly List<KeyValuePair<Material, MaterialMerge>> mergeOrder = new();
    static readonly Comparison<TransparentItem> FarFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    static readonly Comparison<InstanceBatch> SmallFirst = (a, b) => a.Radius.CompareTo(b.Radius);
    Frustum frustum;
    FrameLight frameLight;
    float pixelsPerUnit;
    int trianglesSinceHandOver;
    Matrix4x4 frameViewProj;
    Vector3 frameEye;
    int frameWidth, frameHeight;
    bool prepared;
    public readonly CoarseMeshes Coarse = new();
    /// <summary>Small opaque meshes sharing a material are drawn merged, a few calls per material.</summary>
    public bool MergeSmallMeshes = true;

    public RenderStats Stats;
    public int MergeWorkers => crew.Workers;
    public readonly PassTimer Timer = new();

    /// <param name="mergeWorkers">Threads that build merged meshes beside the drawing thread.</param>
    public SceneRenderer(int mergeWorkers)
    {
        crew = new MergeCrew(mergeWorkers);
        outlineMerge = new MaterialMerge(chunkPool, hulls: true);
        scratch = new InstanceBatch(billboard, null);
        scratchCube = new InstanceBatch(cube, null);
        shadowBatch = new InstanceBatch(ground, null);
        beamBatch = new InstanceBatch(billboard, null);
        skyBatch = new InstanceBatch(billboard, null);
    }

    /// <summary>
    /// The frame's work that does not draw: what is seen and how (collect), the merged meshes handed to the crew, and
    /// the second context started on its share. It may run while the window still shows the frame before.
    /// </summary>
    public void Prepare(World world, int width, int height)
    {
        Stats = default;
        prepared = false;
        var cam = Camera.main;
        if (cam == null || width <= 0 || height <= 0) return;
        var settings = world.Rendering.Settings;
        float aspect = (float)width / height;
        float near = Math.Max(cam.nearClipPlane, 0.001f);
        float far = Math.Max(cam.farClipPlane, near + 0.01f);
        frameViewProj = cam.ViewMatrix * InstancePacking.Perspective(Math.Clamp(cam.fieldOfView, 1f, 179f), aspect, near, far);
        frustum = new Frustum(frameViewProj);
        pixelsPerUnit = height * 0.5f / MathF.Tan(Math.Clamp(cam.fieldOfView, 1f, 179f) * Mathf.Deg2Rad * 0.5f);
        frameEye = cam.transform.position;
        frameLight = new FrameLight(MainLight(world), settings, frameEye);
        frameWidth = width;
        frameHeight = height;

        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        Collect(world, frameEye);
        Stats.CollectMs = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        ForgetIdleBatches();
        BuildMerges(new MergeView(frameViewProj, width, height));
        prepared = true;
    }

    /// <summary>Draws the frame <see cref="Prepare"/> got ready (the background alone if it found nothing to draw).</summary>
    public void Draw(World world, int width, int height)
    {
        var cam = Camera.main;
        var settings = world.Rendering.Settings;
        Timer.Begin();
        DrawBackground(cam, settings, width, height);
        Timer.Mark(RenderPass.Clear);
        if (!prepared || cam == null || width != frameWidth || height != frameHeight) return;
        prepared = false;

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlFront);
        Rl.Raylib.BeginBlendMode(Rl.BlendMode.Alpha);
        shader.SetFrame(frameViewProj, frameLight, settings);
        lean.SetFrame(frameViewProj, frameLight, settings);
        solid.SetFrame(frameViewProj, frameLight, settings);
        prelit.SetFrame(frameViewProj, frameLight, settings);
        // Opaque surfaces overwrite what is behind them: blending would only read the colour buffer back per pixel.
        Rlgl.DisableColorBlend();
        trianglesSinceHandOver = 0;
        DrawOpaque();
        // Software GL rasterises only what it has been handed: start on the opaque pass, the bulk of the pixels,
        // while the outlines, shadows, effects and interface are still being prepared on this thread.
        GlSync.Flush();
        trianglesSinceHandOver = 0;
        Timer.Mark(RenderPass.Opaque);
        DrawOutlines();
        crew.FinishAll();
        Stats.MergeMs += crew.DrawingThreadMs;
        Timer.Mark(RenderPass.Outlines);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawSky(cam, settings);
        Timer.Mark(RenderPass.Sky);
        DrawShadows(world);
        Timer.Mark(RenderPass.Shadows);
        DrawTransparent();
        Timer.Mark(RenderPass.Transparent);
        DrawParticles(world, cam);
        DrawLines(world, frameEye);
        Timer.Mark(RenderPass.Effects);

        Rl.Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.DisableDepthTest();
        GlSync.Flush();
        meshes.Tick();
    }

    static void DrawBackground(Camera? cam, RenderSettings s, int width, int height)
    {
        Color bottom = cam?.backgroundColor ?? s.fogColor;
        Rl.Raylib.ClearBackground(ColorConvert.ToRaylib(bottom.WithAlpha(1f)));
        // Without a camera there is no depth pass to paint behind, so the gradient goes straight on.
        if (s.skyGradient && cam == null)
            Rl.Raylib.DrawRectangleGradientV(0, 0, width, height, ColorConvert.ToRaylib(s.skyTopColor.WithAlpha(1f)), ColorConvert.ToRaylib(bottom.WithAlpha(1f)));
    }

    /// <summary>The gradient goes in after the opaque pass, behind everything, touching only pixels nothing covered.</summary>
    void DrawSky(Camera cam, RenderSettings s)
    {
        if (!s.skyGradient) return;
        lean.SetSurface(ShadeMode.Sky, cam.backgroundColor.WithAlpha(1f), s.skyTopColor, 0f);
        skyBatch.Count = 0;
        skyBatch.Add(Matrix4x4.Identity, Vector4.One);
        Rl.Raylib.BeginBlendMode(Rl.BlendMode.Alpha);
        Submit(lean, skyBatch, true);
    }

    static Light? MainLight(World world)
    {
        var lights = world.Rendering.Lights;
        for (int i = lights.Count - 1; i >= 0; i--)
            if (lights[i].enabled && lights[i].gameObject.activeInHierarchy) return lights[i];
        return null;
    }

    void Collect(World world, Vector3 eye)
    {
        foreach (var b in opaqueOrder) { b.Count = 0; b.Radius = 0f; }
        foreach (var b in outlineOrder) b.Count = 0;
        transparent.Clear();
        foreach (var r in world.Rendering.Renderers)
        {
            if (!r.IsVisible) continue;
            var mesh = r.mesh!;
            var mat = r.material!;
            if (mesh.vertices.Length == 0 || mesh.triangles.Length < 3) continue;
            // Culling needs bounds: a mesh filled in by hand may never have had them worked out.
            if (mesh.boundsMin == mesh.boundsMax) mesh.RecalculateBounds();
            Matrix4x4 m = r.transform.localToWorldMatrix;
            Vector3 centre = Vector3.Transform(mesh.BoundsCenter, m);
            float radius = (mesh.BoundsSize * 0.5f).Length() * MaxScale(m);
            if (!frustum.Sees(centre, radius)) continue;
            float distance = MathF.Max(Vector3.Distance(centre, eye), 1e-3f);
            var drawn = Coarse.Pick(mesh, radius * pixelsPerUnit / distance);
            if (!ReferenceEquals(drawn, mesh)) Stats.CoarseInstances++;
            Color c = r.tint;
            c.a *= r.alpha;
            if (mat.IsTransparent || c.a < 0.999f)
                transparent.Add(new TransparentItem(r, m, c, Vector3.DistanceSquared(centre, eye)));
            else
            {
                var batch = OpaqueBatch(drawn, mat);
                batch.Add(m, c.ToVector4());
                batch.Radius = MathF.Max(batch.Radius, radius);
            }
            if (r.outline && r.outlineWidth > 0f && c.a > 0.01f)
                OutlineBatch(drawn).Add(m, new Vector4(r.outlineColor.r, r.outlineColor.g, r.outlineColor.b, r.outlineWidth));
        }
    }

    static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    InstanceBatch OpaqueBatch(Mesh mesh, Material mat)
    {
        if (opaque.TryGetValue((mesh, mat), out var b)) return b;
        b = NewBatch(mesh, mat);
        opaque[(mesh, mat)] = b;
        opaqueOrder.Add(b);
        return b;
    }

    InstanceBatch OutlineBatch(Mesh mesh)
    {
        if (outlines.TryGetValue(mesh, out var b)) return b;
        b = NewBatch(mesh, null);
        outlines[mesh] = b;
        outlineOrder.Add(b);
        return b;
    }

    InstanceBatch NewBatch(Mesh mesh, Material? mat)
    {
        if (!spareBatches.TryPop(out var b)) return new InstanceBatch(mesh, mat);
        b.Reuse(mesh, mat);
        return b;
    }

    void ForgetIdleBatches()
    {
        for (int i = opaqueOrder.Count - 1; i >= 0; i--)
        {
            // Forget batches of meshes or materials that have not been drawn for a while.
            var b = opaqueOrder[i];
            if (b.Count > 0) { b.IdleFrames = 0; continue; }
            if (++b.IdleFrames < ForgetAfterIdleFrames) continue;
            opaque.Remove((b.Mesh, b.Material!));
            opaqueOrder.RemoveAt(i);
            spareBatches.Push(b);
        }
        for (int i = outlineOrder.Count - 1; i >= 0; i--)
        {
            var b = outlineOrder[i];
            if (b.Count > 0) { b.IdleFrames = 0; continue; }
            if (++b.IdleFrames < ForgetAfterIdleFrames) continue;
            outlines.Remove(b.Mesh);
            outlineOrder.RemoveAt(i);
            spareBatches.Push(b);
        }
        ForgetIdleMerges();
    }

    /// <summary>
    /// Hands the small opaque meshes and the small outlined ones to their merges and starts building them: the workers
    /// build while the drawing thread sends the first ones.
    /// </summary>
    void BuildMerges(in MergeView view)
    {
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        opaqueOrder.Sort(SmallFirst);
        foreach (var (mat, merge) in mergeOrder) merge.Begin(new SurfaceLighting(frameLight, mat));
        foreach (var b in opaqueOrder)
            if (b.Count > 0 && Mergeable(b)) Merge(b.Material!).Add(b);
        outlineMerge.Begin();
        foreach (var b in outlineOrder)
        {
            b.Merged = b.Count > 0 && MergeSmallMeshes && MaterialMerge.Suits(b.Mesh) && meshes.TryGet(b.Mesh, out _);
            if (b.Merged) outlineMerge.Add(b);
        }
        foreach (var (_, merge) in mergeOrder) Hand(merge);
        Hand(outlineMerge);
        crew.Start(view);
        Stats.MergeMs = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    void Hand(MaterialMerge merge)
    {
        for (int i = 0; i < merge.Count; i++) crew.Work.Add(merge.Chunk(i));
    }

    void DrawOpaque()
    {
        // The merged small things go first: the big grounds and walls after them are mostly hidden behind.
        foreach (var (_, merge) in mergeOrder) DrawMerged(merge);
        foreach (var b in opaqueOrder)
        {
            if (b.Count == 0 || b.Merged) continue;
            var mat = b.Material!;
            // Opaque objects may still carry see-through colours (a faint layer painted over the ground): blend those.
            bool blend = MeshCache.IsSeeThrough(b.Mesh);
            var with = blend || mat.doubleSided ? lean : solid;
            with.SetSurface(mat.shading == Shading.Unlit ? ShadeMode.Unlit : ShadeMode.Lit, mat.color, mat.emission, mat.glossiness);
            if (blend) Rlgl.EnableColorBlend();
            Submit(with, b, mat.doubleSided);
            if (blend) Rlgl.DisableColorBlend();
        }
    }

    /// <summary>Whether a batch goes into its material's merged meshes this frame (and marks it so).</summary>
    bool Mergeable(InstanceBatch b)
    {
        var mat = b.Material!;
        // Uploading checks the mesh (bad indices are refused) and finds out whether it has see-through colours.
        b.Merged = MergeSmallMeshes && !mat.doubleSided && MaterialMerge.Suits(b.Mesh)
            && meshes.TryGet(b.Mesh, out _) && !MeshCache.IsSeeThrough(b.Mesh);
        return b.Merged;
    }

    /// <summary>Materials that have merged nothing for a while (a scene left behind) give their chunks back to the pool.</summary>
    void ForgetIdleMerges()
    {
        for (int i = mergeOrder.Count - 1; i >= 0; i--)
        {
            var (mat, merge) = mergeOrder[i];
            if (merge.Count > 0) { merge.IdleFrames = 0; continue; }
            if (++merge.IdleFrames < ForgetAfterIdleFrames) continue;
            merge.Dispose();
            merges.Remove(mat);
            mergeOrder.RemoveAt(i);
        }
    }

    MaterialMerge Merge(Material mat)
    {
        if (merges.TryGetValue(mat, out var m)) return m;
        m = new MaterialMerge(chunkPool);
        merges[mat] = m;
        mergeOrder.Add(new(mat, m));
        return m;
    }

    void DrawMerged(MaterialMerge merge)
    {
        for (int i = 0; i < merge.Count; i++)
        {
            crew.Finish(merge.Chunk(i));
            var chunk = merge.Upload(i);
            if (chunk.TriangleCount > 0) DrawPrelit(chunk);
            else Stats.Instances--;
            trianglesSinceHandOver += chunk.TriangleCount;
            if (trianglesSinceHandOver < HandOverAfterTriangles) continue;
            GlSync.Flush();
            trianglesSinceHandOver = 0;
        }
        Stats.MergedInstances += merge.Instances;
        Stats.Instances += merge.Instances - merge.Count;
    }

    void DrawOutlines()
    {
        Rlgl.SetCullFace(CullGlBack);
        // Merged hulls come grown and painted already: drawn as they are.
        DrawMerged(outlineMerge);
        solid.SetSurface(ShadeMode.Outline, Color.White, Color.Black, 0f);
        foreach (var b in outlineOrder) if (b.Count > 0 && !b.Merged) Submit(solid, b, false);
        Rlgl.SetCullFace(CullGlFront);
    }

    void DrawShadows(World world)
    {
        var batch = shadowBatch;
        batch.Count = 0;
        foreach (var s in world.Rendering.Shadows)
        {
            if (!s.enabled || s.IsDestroyed || !s.gameObject.activeInHierarchy || s.opacity <= 0f) continue;
            Vector3 p = s.transform.position;
            float groundY = s.groundY ?? p.Y;
            float lift = MathF.Max(0f, p.Y - groundY);
            // Higher above the ground: a smaller, fainter shadow.
            float k = Math.Clamp(1f - lift * 0.25f, 0.35f, 1f);
            float size = s.radius * 2f * k;
            var m = Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(p.X, groundY + 0.02f, p.Z);
            batch.Add(m, new Vector4(0f, 0f, 0f, s.opacity * k));
        }
        if (batch.Count == 0) return;
        lean.SetSurface(ShadeMode.SoftDot, Color.White, Color.Black, 0f);
        Submit(lean, batch, true);
    }

    void DrawTransparent()
    {
        if (transparent.Count == 0) return;
        transparent.Sort(FarFirst);
        Stats.TransparentObjects = transparent.Count;
        foreach (var t in transparent)
        {
            var mat = t.Renderer.material!;
            var mode = mat.shading switch { Shading.Glass => ShadeMode.Glass, Shading.Unlit => ShadeMode.Unlit, _ => ShadeMode.Lit };
            (mode == ShadeMode.Glass ? shader : lean).SetSurface(mode, mat.color, mat.emission, mat.shading == Shading.Glass ? MathF.Max(mat.glossiness, 0.6f) : mat.glossiness);
            one[0] = InstancePacking.Pack(t.World, t.Color.ToVector4());
            DrawInstances(mode == ShadeMode.Glass ? shader : lean, t.Renderer.mesh!, one, 1, mat.doubleSided || mat.shading == Shading.Glass);
        }
    }

    void DrawParticles(World world, Camera cam)
    {
        Matrix4x4 facing = Matrix4x4.CreateFromQuaternion(cam.transform.rotation);
        foreach (var e in world.Rendering.Emitters)
        {
            if (e.ParticleCount == 0 || !e.gameObject.activeInHierarchy) continue;
            var batch = e.shape == ParticleShape.Cube ? scratchCube : scratch;
            batch.Count = 0;
            foreach (ref readonly var p in e.Particles)
            {
                float size = e.SizeAt(p);
                if (size <= 0f) continue;
                Vector3 pos = e.WorldPosition(p);
                Matrix4x4 rot = e.shape == ParticleShape.Cube
                    ? Matrix4x4.CreateFromYawPitchRoll(p.rotation * Mathf.Deg2Rad, p.rotation * 0.7f * Mathf.Deg2Rad, 0f)
                    : facing;
                batch.Add(Matrix4x4.CreateScale(size) * rot * Matrix4x4.CreateTranslation(pos), e.ColorAt(p).ToVector4());
            }
            if (batch.Count == 0) continue;
            Stats.Particles += batch.Count;
            Rl.Raylib.BeginBlendMode(e.additive ? Rl.BlendMode.Additive : Rl.BlendMode.Alpha);
            lean.SetSurface(e.shape == ParticleShape.Cube ? ShadeMode.Lit : ShadeMode.SoftDot, Color.White, Color.Black, 0.3f);
            Submit(lean, batch, true);
        }
        Rl.Raylib.BeginBlendMode(Rl.BlendMode.Alpha);
    }

    void DrawLines(World world, Vector3 eye)
    {
        foreach (var line in world.Rendering.Lines)
        {
            if (!line.IsVisible) continue;
            var batch = beamBatch;
            batch.Count = 0;
            for (int i = 0; i + 1 < line.positionCount; i++)
            {
                Vector3 a = line.WorldPosition(i), b = line.WorldPosition(i + 1);
                if (BeamGeometry.Segment(a, b, eye, line.width, out var m)) batch.Add(m, line.color.ToVector4());
            }
            if (batch.Count == 0) continue;
            Rl.Raylib.BeginBlendMode(Rl.BlendMode.Additive);
            lean.SetSurface(ShadeMode.Beam, Color.White, line.coreColor, 0f, line.coreFraction);
            Submit(lean, batch, true);
        }
        Rl.Raylib.BeginBlendMode(Rl.BlendMode.Alpha);
    }

    void Submit(LitShader with, InstanceBatch b, bool doubleSided) => DrawInstances(with, b.Mesh, b.Items, b.Count, doubleSided);

    void DrawInstances(LitShader with, Mesh mesh, Matrix4x4[] items, int count, bool doubleSided)
    {
        if (meshes.TryGet(mesh, out var gpu)) DrawGpu(with, gpu, items, count, doubleSided);
    }

    void DrawGpu(LitShader with, in Rl.Mesh gpu, Matrix4x4[] items, int count, bool doubleSided)
    {
        if (doubleSided) Rlgl.DisableBackfaceCulling();
        with.SetTwoSided(doubleSided);
        Rl.Raylib.DrawMeshInstanced(gpu, with.Material, items, count);
        if (doubleSided) Rlgl.EnableBackfaceCulling();
        Stats.DrawCalls++;
        Stats.Instances += count;
        Stats.Vertices += gpu.VertexCount * count;
        Stats.Triangles += gpu.TriangleCount * count;
    }

    /// <summary>A merged mesh, as it is: no instance, no surface settings.</summary>
    void DrawPrelit(in Rl.Mesh gpu)
    {
        Rl.Raylib.DrawMesh(gpu, prelit.Material, Matrix4x4.Identity);
        Stats.DrawCalls++;
        Stats.Instances++;
        Stats.Vertices += gpu.VertexCount;
        Stats.Triangles += gpu.TriangleCount;
    }

    public void Dispose()
    {
        foreach (var m in mergeOrder) m.Value.Dispose();
        outlineMerge.Dispose();
        chunkPool.Dispose();
        crew.Dispose();
        meshes.Dispose();
        shader.Dispose();
        lean.Dispose();
        solid.Dispose();
        prelit.Dispose();
    }

    readonly record struct TransparentItem(MeshRenderer Renderer, Matrix4x4 World, Color Color, float Distance);
}
