namespace Quorlix.Engine.Raylib;

/// <summary>
/// The second context's part in each frame: it is dealt a share of the merged meshes, draws them on its thread while
/// the window's context draws the rest, and its picture is laid in before the outlines. If it ever fails, it closes
/// and the frames go on with one context.
/// </summary>
sealed class SideDrawing : IDisposable
{
    /// <summary>Merged vertices a frame needs before the second context takes a share: fewer, and handing over costs more than it saves.</summary>
    public const int AfterVertices = 6000;
    /// <summary>
    /// Cores a machine needs before a second context pays: both contexts' rasteriser threads, the crew and the two
    /// sending threads share them, and with six or fewer the frame came out slower.
    /// </summary>
    public const int LeastCores = 8;

    readonly SideShare share = new();
    SidePass? pass;
    SidePicture? picture;
    bool started;

    SideDrawing(SidePass pass, SidePicture picture)
    {
        this.pass = pass;
        this.picture = picture;
    }

    public bool IsOpen => pass != null;

    /// <summary>
    /// Opens a second context for <paramref name="crew"/>'s meshes, its program built now, while the game loads;
    /// null, with the reason logged, where the machine is too small to gain by it or the system offers none.
    /// </summary>
    public static SideDrawing? TryOpen(MergeCrew crew)
    {
        if (Environment.ProcessorCount < LeastCores)
        {
            Log.Info($"renderer: one drawing context ({Environment.ProcessorCount} cores)");
            return null;
        }
        var side = SideContext.TryOpen(out var why);
        SidePicture? picture = null;
        if (side != null)
        {
            try { picture = new SidePicture(side.Gl); }
            catch (InvalidOperationException e) { why = e.Message; }
        }
        if (side != null && picture != null)
        {
            var drawing = new SideDrawing(new SidePass(side, crew), picture);
            if (drawing.pass!.Ready(out why)) return drawing;
            drawing.Dispose();
        }
        else side?.Dispose();
        Log.Info($"renderer: one drawing context ({why})");
        return null;
    }

    /// <summary>
    /// Deals the merged meshes between the two contexts in the order they are built and starts the second one on its
    /// share; false when there is too little to share (every mesh is then left to the window's context).
    /// </summary>
    public bool Deal(List<KeyValuePair<Material, MaterialMerge>> merges, in SideFrame frame)
    {
        // A frame that failed before its share was laid in leaves it waiting: collect it first.
        Wait();
        int total = 0;
        foreach (var (_, merge) in merges)
            for (int i = 0; i < merge.Count; i++)
            {
                merge.Chunk(i).Aside = false;
                total += merge.Chunk(i).PendingVertices;
            }
        if (pass == null || total < AfterVertices) return false;
        share.BeginFrame();
        foreach (var (_, merge) in merges)
            for (int i = 0; i < merge.Count; i++)
            {
                var chunk = merge.Chunk(i);
                chunk.Aside = share.ToSide(chunk.PendingVertices);
                if (chunk.Aside) pass.Work.Add(chunk);
            }
        pass.Start(frame);
        started = true;
        return true;
    }

    /// <summary>Waits for this frame's share, if it has one, and lays its picture into the window's framebuffer.</summary>
    public void LayIn(ref RenderStats stats, int width, int height)
    {
        if (!Wait()) return;
        var p = pass!;
        picture!.Draw(p.Colour, p.Depth, p.Bounds, width, height);
        stats.DrawCalls += p.DrawCalls + 1;
        stats.Instances += p.DrawCalls;
        stats.Vertices += p.Vertices;
        stats.Triangles += p.Triangles;
    }

    /// <summary>Waits for this frame's share; true when one was drawn.</summary>
    public bool Wait()
    {
        if (!started) return false;
        started = false;
        var p = pass!;
        bool waited = !p.IsDone;
        try { p.Wait(); }
        catch (InvalidOperationException e)
        {
            Log.Error($"renderer: {e.InnerException?.Message ?? e.Message}; drawing on one context from now on");
            Dispose();
            return false;
        }
        share.Learn(waited);
        return true;
    }

    public void Dispose()
    {
        pass?.Dispose();
        picture?.Dispose();
        pass = null;
        picture = null;
    }
}
