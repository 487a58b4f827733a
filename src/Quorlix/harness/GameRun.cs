using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>One run of the game from parsed options: data folder, host, registrations, first scene, frames, summary.</summary>
internal sealed class GameRun
{
    public const string EmptyScene = "Empty";
    public const string BootScene = "Boot";

    readonly RunOptions options;
    readonly TextWriter stdout;
    readonly TextWriter stderr;

    public GameRun(RunOptions options, TextWriter stdout, TextWriter stderr)
    {
        this.options = options;
        this.stdout = stdout;
        this.stderr = stderr;
    }

    /// <summary>Runs and returns the exit code: 0 done, 1 the run failed, 2 a bad option.</summary>
    public int Execute()
    {
        if (AudioOut.Unavailable(options) is string audioProblem) return Fail(2, audioProblem);

        RunOptions.Current = options;
        RunEvents.Reset();
        RunSummary.Provider = null;
        PlatformState.BeginRun(options.Headless);
        OpenDataFolder();
        int seed = options.Seed ?? (options.Headless ? 1 : Environment.TickCount & int.MaxValue);

        IFrameOutput? output = null;
        if (!options.Headless)
        {
            output = WindowFactory.Create(options, out string? problem);
            if (output == null) return Fail(1, problem ?? "the window could not be opened");
        }
        NoteLaterFeatures();

        GameHost? host = null;
        string? failure = null;
        var stop = new StopConditions(options);
        try
        {
            host = new GameHost(options.Headless ? new VirtualClock() : new RealtimeClock(), seed) { Output = output };
            GameRegistry.RunAll();
            string? first = FirstScene();
            if (first == null) return Fail(2, $"no gallery named \"{options.Gallery}\" (scene {options.GalleryScene} is not registered)");
            var autopilot = options.Autoplay is AutoplayGoal goal ? new AutopilotDriver(goal) : null;
            if (autopilot != null) SceneManager.sceneLoaded += autopilot.SceneLoaded;
            var frameHost = host;
            host.AfterFrame = () => autopilot?.Step(frameHost);
            SceneManager.LoadSceneNow(first);
            host.Run(stop.ShouldStop);
        }
        catch (Exception e)
        {
            failure = $"{e.GetType().Name}: {e.Message}";
            stderr.WriteLine($"quorlix: the run failed: {failure}");
            stderr.WriteLine(e.StackTrace);
        }
        finally
        {
            if (host != null && !Application.isQuitting) TryQuit(host);
        }

        string reason = stop.Reason ?? (failure != null ? "failed" : options.Headless ? "quit" : "window");
        stdout.WriteLine(RunSummary.Line(host, seed, reason, failure));
        return failure == null ? 0 : 1;
    }

    int Fail(int code, string message)
    {
        stderr.WriteLine("quorlix: " + message);
        return code;
    }

    void OpenDataFolder()
    {
        string folder = Path.GetFullPath(options.DataDir ?? Application.DefaultDataPath());
        Application.persistentDataPath = folder;
        PlayerPrefs.Open(folder);
        Log.Info($"data folder: {folder}");
    }

    string? FirstScene()
    {
        if (options.GalleryScene is string gallery) return SceneManager.IsRegistered(gallery) ? gallery : null;
        if (SceneManager.IsRegistered(BootScene)) return BootScene;
        SceneManager.Register(EmptyScene, () => { });
        Log.Info($"run: no \"{BootScene}\" scene is registered; running the empty scene");
        return EmptyScene;
    }

    void NoteLaterFeatures()
    {
        if (options.Headless && (options.Screenshot != null || options.ScreenshotsAt.Count > 0))
            Log.Info("run: screenshots need the window; ignored in a headless run");
        if (options.Headless && (options.SizeGiven || options.Fullscreen || options.Uncapped))
            Log.Info("run: --size, --fullscreen and --uncapped only concern the window; ignored in a headless run");
        if (options.Autoplay != null && !AutopilotRegistry.Scenes.Any())
            Log.Info("run: --autoplay asked, but no autopilot is registered yet; the game runs without one");
    }

    static void TryQuit(GameHost host)
    {
        try { host.Quit(); }
        catch (Exception e) { Log.Exception(e, "quit"); }
    }
}
