namespace Quorlix.Engine.Raylib;

/// <summary>
/// A second GL context, sharing the window's textures and programs, current on a thread of its own. Software GL sets
/// up every triangle on the thread that sends it, so two contexts sending halves of a crowd side by side take about
/// half as long as one sending all of it. It draws into its own framebuffer; the window's context merges the picture in.
/// </summary>
sealed unsafe class SideContext : IDisposable
{
    readonly nint display, context, pbuffer;
    readonly Thread thread;
    readonly SemaphoreSlim go = new(0);
    readonly ManualResetEventSlim done = new(true);
    readonly ManualResetEventSlim ready = new(false);
    Action? job;
    Exception? failure;
    volatile bool stopping, started;

    public readonly GlCalls Gl;

    SideContext(nint display, nint context, nint pbuffer, GlCalls gl)
    {
        this.display = display;
        this.context = context;
        this.pbuffer = pbuffer;
        Gl = gl;
        thread = new Thread(Loop) { IsBackground = true, Name = "side-gl" };
        thread.Start();
        ready.Wait();
    }

    /// <summary>
    /// Opens a context sharing the current one (the window's), on its own thread; null, with the reason, where the
    /// system cannot (another kind of GL, no pixel buffers, no shared contexts) or it would not pay (a GPU).
    /// </summary>
    public static SideContext? TryOpen(out string? why)
    {
        why = null;
        try { return Open(out why); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "no GLX";
            return null;
        }
    }

    static SideContext? Open(out string? why)
    {
        nint display = Glx.CurrentDisplay(), shared = Glx.CurrentContext();
        var gl = GlCalls.Load();
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)Glx.Proc("glXCreateContextAttribsARB");
        why = display == 0 || shared == 0 ? "no current GLX context" : gl == null || create == null ? "GL calls missing" : null;
        if (why != null) return null;
        // A GPU sets triangles up itself: a second context would only add the picture's merge.
        string renderer = gl!.RendererName();
        if (!GlCalls.IsSoftware(renderer))
        {
            why = $"{renderer} draws on a GPU";
            return null;
        }
        Glx.QueryContext(display, shared, Glx.Screen, out int screen);
        nint config = PbufferConfig(display, screen);
        if (config == 0) { why = "no pixel-buffer config"; return null; }
        nint context = 0, pbuffer = 0;
        int* attributes = stackalloc int[] { Glx.ContextMajor, 3, Glx.ContextMinor, 3, Glx.ContextProfile, Glx.CoreProfileBit, 0 };
        int* size = stackalloc int[] { Glx.PbufferWidth, 16, Glx.PbufferHeight, 16, 0 };
        XErrors.Begin();
        context = create(display, config, shared, 1, attributes);
        if (context != 0) pbuffer = Glx.CreatePbuffer(display, config, size);
        bool failed = XErrors.End(display);
        if (failed || context == 0 || pbuffer == 0)
        {
            why = "the shared context was refused";
            if (pbuffer != 0) Glx.DestroyPbuffer(display, pbuffer);
            if (context != 0) Glx.DestroyContext(display, context);
            return null;
        }
        var side = new SideContext(display, context, pbuffer, gl!);
        if (side.started) return side;
        why = "the shared context could not be made current";
        side.Dispose();
        return null;
    }

    static nint PbufferConfig(nint display, int screen)
    {
        int* want = stackalloc int[]
        {
            Glx.DrawableType, Glx.PbufferBit, Glx.RenderType, Glx.RgbaBit,
            Glx.RedSize, 8, Glx.GreenSize, 8, Glx.BlueSize, 8, Glx.DepthSize, 24, 0,
        };
        nint* configs = Glx.ChooseConfigs(display, screen, want, out int count);
        if (configs == null) return 0;
        nint first = count > 0 ? configs[0] : 0;
        Glx.Free(configs);
        return first;
    }

    /// <summary>Starts <paramref name="work"/> on the context's thread; <see cref="Wait"/> returns when it is over.</summary>
    public void Run(Action work)
    {
        Wait();
        job = work;
        failure = null;
        done.Reset();
        go.Release();
    }

    /// <summary>Whether the work started last is over.</summary>
    public bool IsDone => done.IsSet;

    /// <summary>Waits for the work started last; throws what it threw.</summary>
    public void Wait()
    {
        done.Wait();
        var e = failure;
        failure = null;
        if (e != null) throw new InvalidOperationException("the side context's drawing failed", e);
    }

    void Loop()
    {
        started = Glx.MakeCurrent(display, pbuffer, pbuffer, context) != 0;
        ready.Set();
        if (!started) return;
        while (true)
        {
            go.Wait();
            if (stopping) break;
            try { job!(); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }
        Glx.MakeCurrent(display, 0, 0, 0);
    }

    public void Dispose()
    {
        if (started)
        {
            done.Wait();
            stopping = true;
            go.Release();
            thread.Join();
        }
        Glx.DestroyPbuffer(display, pbuffer);
        Glx.DestroyContext(display, context);
        go.Dispose();
        done.Dispose();
        ready.Dispose();
    }
}
