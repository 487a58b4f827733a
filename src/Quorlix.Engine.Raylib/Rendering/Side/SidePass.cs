namespace Quorlix.Engine.Raylib;

/// <summary>
/// The second context's share of the opaque pass: the merged meshes dealt to it, drawn on its own thread into its own
/// picture while the window's context draws the rest. Each mesh is taken as soon as the crew has built it.
/// </summary>
sealed unsafe class SidePass : IDisposable
{
    readonly SideContext side;
    readonly MergeCrew crew;
    readonly SideTarget target;
    readonly List<ChunkBuffers> buffers = new();
    readonly Action draw, delete, prepare;
    uint program;
    int viewProjAt, fogColorAt, fogParamsAt;
    SideFrame frame;

    /// <summary>This frame's meshes for the second context, in the order they are built.</summary>
    public readonly List<MergeChunk> Work = new();
    public int Triangles { get; private set; }
    public int Vertices { get; private set; }
    public int DrawCalls { get; private set; }
    /// <summary>Pixels the picture can cover, as <see cref="MergeChunk.ScreenBounds"/>.</summary>
    public Vector4 Bounds { get; private set; }
    public uint Colour => target.Colour;
    public uint Depth => target.Depth;

    public SidePass(SideContext side, MergeCrew crew)
    {
        this.side = side;
        this.crew = crew;
        target = new SideTarget(side.Gl);
        draw = Draw;
        delete = Delete;
        prepare = Prepare;
    }

    /// <summary>Builds the program and sets the drawing state on the second context; false, with the reason, if it cannot.</summary>
    public bool Ready(out string? why)
    {
        why = null;
        try
        {
            side.Run(prepare);
            side.Wait();
            return true;
        }
        catch (InvalidOperationException e)
        {
            why = e.InnerException?.Message ?? e.Message;
            return false;
        }
    }

    /// <summary>Starts drawing <see cref="Work"/> as the window's camera sees it, fogged the same way.</summary>
    public void Start(in SideFrame frame)
    {
        this.frame = frame;
        side.Run(draw);
    }

    /// <summary>Whether the started drawing is over (the picture is ready).</summary>
    public bool IsDone => side.IsDone;

    /// <summary>Waits until the picture is drawn and finished, ready to be merged in; throws what the drawing threw.</summary>
    public void Wait()
    {
        try { side.Wait(); }
        finally { Work.Clear(); }
    }

    void Draw()
    {
        var gl = side.Gl;
        target.Bind(frame.Width, frame.Height);
        gl.ClearColor(0f, 0f, 0f, 0f);
        gl.ClearDepth(1.0);
        gl.Clear(GlCalls.ColorBufferBit | GlCalls.DepthBufferBit);
        gl.UseProgram(program);
        // Row-major in memory, read as GL's column-major: the transpose the shader's column vectors want.
        var m = frame.ViewProj;
        gl.UniformMatrix4fv(viewProjAt, 1, 0, (float*)&m);
        gl.Uniform3f(fogColorAt, frame.FogColour.X, frame.FogColour.Y, frame.FogColour.Z);
        gl.Uniform3f(fogParamsAt, frame.FogParams.X, frame.FogParams.Y, frame.FogParams.Z);
        DrawWork();
        gl.BindVertexArray(0);
        gl.BindFramebuffer(GlCalls.Framebuffer, 0);
        // The window's context reads the picture next: it has to be finished, not only sent.
        gl.Finish();
    }

    void DrawWork()
    {
        Triangles = Vertices = DrawCalls = 0;
        int sinceHandOver = 0, slot = 0;
        var bounds = MergeChunk.NoPixels;
        foreach (var chunk in Work)
        {
            crew.Finish(chunk);
            if (chunk.IndexCount == 0) continue;
            bounds = MergeChunk.Join(bounds, chunk.ScreenBounds);
            if (slot == buffers.Count) buffers.Add(new ChunkBuffers(side.Gl));
            buffers[slot++].Draw(chunk);
            DrawCalls++;
            Vertices += chunk.VertexCount;
            Triangles += chunk.IndexCount / 3;
            sinceHandOver += chunk.IndexCount / 3;
            if (sinceHandOver < frame.HandOverAfterTriangles) continue;
            side.Gl.Flush();
            sinceHandOver = 0;
        }
        Bounds = bounds;
    }

    /// <summary>The merged meshes' own program (see <see cref="LeanShaderSource.PrelitVertex"/>), and the drawing state.</summary>
    void Prepare()
    {
        var gl = side.Gl;
        program = gl.Program(LeanShaderSource.PrelitVertex, LeanShaderSource.Solid(LeanShaderSource.Fragment), "vertexPosition", "vertexNormal");
        if (program == 0) throw new InvalidOperationException("the merged meshes' program did not build on the side context");
        viewProjAt = gl.Uniform(program, "viewProj");
        fogColorAt = gl.Uniform(program, "fogColor");
        fogParamsAt = gl.Uniform(program, "fogParams");
        gl.Enable(GlCalls.DepthTest);
        gl.DepthFunc(GlCalls.LessOrEqual);
        // As in the window's opaque pass: our outsides wind clockwise, which GL calls the back.
        gl.Enable(GlCalls.CullFace);
        gl.CullFaces(GlCalls.Front);
        gl.Disable(GlCalls.Blend);
    }

    void Delete()
    {
        foreach (var b in buffers) b.Delete();
        buffers.Clear();
        target.Delete();
        if (program != 0) side.Gl.DeleteProgram(program);
        program = 0;
    }

    public void Dispose()
    {
        try
        {
            side.Run(delete);
            side.Wait();
        }
        catch (InvalidOperationException) { }
        side.Dispose();
    }
}
