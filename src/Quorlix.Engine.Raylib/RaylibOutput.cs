using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// The game window: opens it, reads its devices each frame, draws the world (3D pass, then the
/// interface), plays the mixed sound and saves screenshots. Focus loss and minimising pause the game;
/// closing the window ends the host's run loop, which raises quit.
/// </summary>
public sealed class RaylibOutput : IFrameOutput, IDisposable
{
    readonly RaylibOptions options;
    readonly SceneRenderer scene;
    readonly UiRenderer ui;
    AudioOutput? audio;
    readonly System.Diagnostics.Stopwatch frameWatch = new();
    GameHost? host;
    World? lastWorld;
    bool inFrame, open, framePending;
    readonly FocusTracker focus = new();
    int appliedFps = -1;
    Action<Rl.Image>? pendingCapture;
    FrameImage? finalFrame;

    public RaylibInput Input { get; } = new();
    /// <summary>Adds commands after the interface built its list (debug overlays, demos).</summary>
    public Action<List<UiDrawCommand>>? UiOverlay { get; set; }
    public RenderStats Stats => stats;
    RenderStats stats;
    /// <summary>Seconds the last <see cref="Draw"/> took on the CPU side, including the buffer swap.</summary>
    public double LastFrameSeconds { get; private set; }
    public bool AudioLive => audio?.IsLive ?? false;
    /// <summary>Draw objects that are small on screen with coarse copies of their meshes (on by default).</summary>
    public bool CoarseSmallObjects { get => scene.Coarse.Enabled; set => scene.Coarse.Enabled = value; }
    /// <summary>Small opaque meshes that share a material are drawn merged (on by default).</summary>
    public bool MergeSmallMeshes { get => scene.MergeSmallMeshes; set => scene.MergeSmallMeshes = value; }
    public bool HasTrueTypeFont => ui.Fonts.HasTrueType;
    /// <summary>Threads building merged meshes beside the drawing thread.</summary>
    public int MergeWorkers => scene.MergeWorkers;
    /// <summary>Per-stage frame times; off unless <see cref="RaylibOptions.MeasurePasses"/> (it slows every frame down).</summary>
    public PassTimer PassTimes => scene.Timer;

    /// <summary>
    /// Opens the window, trying again a few times: a display server busy creating another program's GL context
    /// (two games, or two test runs, starting at once) can refuse one attempt.
    /// </summary>
    bool OpenWindow()
    {
        for (int attempt = 0; attempt < 5; attempt++)
        {
            if (attempt > 0) Thread.Sleep(150 * attempt);
            Rl.Raylib.InitWindow(options.Width, options.Height, options.Title);
            if (Rl.Raylib.IsWindowReady()) return true;
        }
        return false;
    }

    public RaylibOutput(RaylibOptions? options = null)
    {
        this.options = options ?? new RaylibOptions();
        if (!DisplayProbe.HasDisplay) throw new InvalidOperationException("no display to open a window on (DISPLAY is not set)");
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        var flags = (Rl.ConfigFlags)0;
        if (this.options.Resizable) flags |= Rl.ConfigFlags.ResizableWindow;
        if (this.options.Fullscreen) flags |= Rl.ConfigFlags.FullscreenMode;
        if (this.options.Hidden) flags |= Rl.ConfigFlags.HiddenWindow;
        if (!this.options.Uncapped) flags |= Rl.ConfigFlags.VSyncHint;
        Rl.Raylib.SetConfigFlags(flags);
        if (!OpenWindow()) throw new InvalidOperationException("the window could not be opened");
        open = true;
        Rl.Raylib.SetExitKey(Rl.KeyboardKey.Null); // Escape is the game's back key, not quit
        Rl.Raylib.SetWindowMinSize(180, 320);
        FollowFrameRate();
        scene = new SceneRenderer(this.options.MergeWorkers);
        scene.Timer.Enabled = this.options.MeasurePasses;
        scene.Timer.WaitForGpu = !this.options.PassesByClockOnly;
        Log.Info(GlRenderer.Describe(GlRenderer.Name(), scene.MergeWorkers, scene.MergeSmallMeshes));
        ui = new UiRenderer(new FontSet(FontFiles.Find("sans"), FontFiles.Find("sans:bold")));
        focus.Update(Rl.Raylib.IsWindowFocused(), false);
        FollowWindowSize();
    }

    /// <summary>Opens a window and wires it into <paramref name="host"/> as its output.</summary>
    public static RaylibOutput Attach(GameHost host, RaylibOptions? options = null)
    {
        var output = new RaylibOutput(options);
        host.Output = output;
        output.Bind(host);
        return output;
    }

    /// <summary>
    /// Connects an open window to a host made after it: the window's devices become an input source,
    /// its fonts measure the interface's text, its sound device plays the host's mixer, and focus changes
    /// pause and resume the host.
    /// </summary>
    public void Bind(GameHost host)
    {
        if (ReferenceEquals(this.host, host)) return;
        if (this.host != null) Unbind(this.host);
        this.host = host;
        host.AddInputSource(Input);
        host.World.Ui.TextMeasurer = ui.Fonts;
        audio?.Dispose();
        audio = new AudioOutput(options.Audio, host.World.Audio);
        Application.isHeadless = false;
        FollowWindowSize();
    }

    public bool BeginFrame()
    {
        if (!open || Rl.Raylib.WindowShouldClose()) return false;
        FollowWindowSize();
        FollowFocus();
        FollowFrameRate();
        return true;
    }

    void FollowFrameRate()
    {
        int wanted = options.Uncapped ? 0 : Math.Clamp(Application.targetFrameRate, 0, 1000);
        if (wanted == appliedFps) return;
        appliedFps = wanted;
        Rl.Raylib.SetTargetFPS(wanted);
    }

    void FollowWindowSize()
    {
        Screen.SetSize(Rl.Raylib.GetScreenWidth(), Rl.Raylib.GetScreenHeight());
        Screen.fullScreen = Rl.Raylib.IsWindowFullscreen();
    }

    void FollowFocus()
    {
        if (focus.Update(Rl.Raylib.IsWindowFocused(), Rl.Raylib.IsWindowMinimized())) host?.SetPaused(focus.Away);
    }

    public void Draw(World world)
    {
        if (!open) return;
        lastWorld = world;
        frameWatch.Restart();
        int w = Rl.Raylib.GetScreenWidth(), h = Rl.Raylib.GetScreenHeight();
        scene.Prepare(world, w, h);
        double shownBefore = ShowPendingFrame();
        Rl.Raylib.BeginDrawing();
        inFrame = true;
        scene.Draw(world, w, h);
        Rl.Rlgl.DrawRenderBatchActive();
        double sceneEnd = frameWatch.Elapsed.TotalSeconds;
        stats = scene.Stats;
        world.Ui.BuildDrawList();
        UiOverlay?.Invoke(world.Ui.DrawList);
        stats.UiCommands = ui.Draw(world.Ui.DrawList);
        // Raylib keeps the interface's shapes in its own batch until the frame is shown: hand them to the GPU now,
        // so software GL draws them while the next frame is prepared rather than while the window waits for them.
        GlSync.Flush();
        scene.Timer.Mark(RenderPass.Interface);
        bool captured = pendingCapture != null;
        if (captured) { ReadScreen(pendingCapture!); pendingCapture = null; }
        inFrame = false;
        double uiEnd = frameWatch.Elapsed.TotalSeconds;
        framePending = true;
        // Capped, the frame is shown at once, for the shortest way from a touch to the screen. Uncapped, it is shown
        // at the start of the next one: software GL finishes drawing it while this thread updates and prepares that.
        double shownAfter = !options.Uncapped || captured ? ShowPendingFrame() : 0;
        scene.Timer.Mark(RenderPass.Present);
        scene.Timer.EndFrame();
        stats.SceneMs = sceneEnd * 1000.0 - shownBefore;
        stats.UiMs = (uiEnd - sceneEnd) * 1000.0;
        stats.PresentMs = shownBefore + shownAfter;
        audio ??= new AudioOutput(options.Audio, world.Audio);
        audio.Update();
        LastFrameSeconds = frameWatch.Elapsed.TotalSeconds;
    }

    /// <summary>Shows the frame drawn last if it is not on screen yet; the milliseconds that took.</summary>
    double ShowPendingFrame()
    {
        if (!framePending) return 0;
        framePending = false;
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        Rl.Raylib.EndDrawing();
        return System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    /// <summary>
    /// Writes what the window shows to a PNG, creating its folder. Called between frames, it draws the
    /// last frame again and captures that.
    /// </summary>
    /// <remarks>After the window closed, the frame it showed last is written if <see cref="RaylibOptions.KeepLastFrame"/> kept it.</remarks>
    public unsafe void SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        bool ok = false;
        if (open) WithFrameImage(image => ok = Rl.Raylib.ExportImage(image, full));
        else if (finalFrame is { } f)
        {
            fixed (byte* p = f.Rgba)
            {
                var image = new Rl.Image { Data = p, Width = f.Width, Height = f.Height, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
                ok = Rl.Raylib.ExportImage(image, full);
            }
        }
        else throw new InvalidOperationException(lastWorld == null ? "the window closed before it drew a frame" : "the window closed and kept no last frame (RaylibOptions.KeepLastFrame)");
        if (!ok) throw new IOException($"could not write the screenshot {full}");
    }

    /// <summary>The last frame's pixels: RGBA rows, top row first (tests and tools).</summary>
    public unsafe FrameImage CaptureFrame()
    {
        FrameImage result = default;
        WithFrameImage(image =>
        {
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            result = new FrameImage(image.Width, image.Height, bytes);
        });
        return result;
    }

    void WithFrameImage(Action<Rl.Image> use)
    {
        if (!open) throw new InvalidOperationException("the window is closed");
        if (inFrame) { ReadScreen(use); return; }
        pendingCapture = use;
        if (lastWorld != null) Draw(lastWorld);
        else
        {
            Rl.Raylib.BeginDrawing();
            ReadScreen(use);
            pendingCapture = null;
            Rl.Raylib.EndDrawing();
        }
    }

    static void ReadScreen(Action<Rl.Image> use)
    {
        Rl.Rlgl.DrawRenderBatchActive();
        var image = Rl.Raylib.LoadImageFromScreen();
        try { use(image); }
        finally { Rl.Raylib.UnloadImage(image); }
    }

    public void Shutdown()
    {
        if (!open) return;
        if (PassTimes.Enabled && PassTimes.Frames > 0) Log.Info($"renderer: {PassTimes.Summary()}; last frame {stats.DrawCalls} draw calls, {stats.Instances} instances, {stats.Vertices} vertices");
        // Kept only when asked: a screenshot wanted after the close can still be written.
        if (lastWorld != null && options.KeepLastFrame) finalFrame = CaptureFrame();
        open = false;
        audio?.Dispose();
        ui.Dispose();
        scene.Dispose();
        Rl.Raylib.CloseWindow();
        if (host != null) Unbind(host);
    }

    /// <summary>Leaves the host as it was before the window came: its own output, input and text measurer.</summary>
    void Unbind(GameHost host)
    {
        if (ReferenceEquals(host.Output, this)) host.Output = null;
        host.World.Input.Sources.Remove(Input);
        if (ReferenceEquals(host.World.Ui.TextMeasurer, ui.Fonts)) host.World.Ui.TextMeasurer = new EstimatedTextMeasurer();
    }

    public void Dispose() => Shutdown();
}
