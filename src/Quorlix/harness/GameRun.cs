using Quorlix.Engine;
using Quorlix.Harness.Replay;

namespace Quorlix.Harness;

/// <summary>One run of the game from parsed options: data folder, host, modules, first scene, frames, summary.</summary>
internal sealed class GameRun
{
    readonly RunOptions options;
    readonly TextWriter stdout;
    readonly TextWriter stderr;

    /// <summary>
    /// Called between frames, before the stop check (the bench samples time and allocations here);
    /// returning true ends the run there.
    /// </summary>
    public Func<bool>? FrameBoundary { get; init; }

    public GameRun(RunOptions options, TextWriter stdout, TextWriter stderr)
    {
        this.options = options;
        this.stdout = stdout;
        this.stderr = stderr;
    }

    /// <summary>Runs and returns the exit code: 0 done, 1 the run failed, 2 a request the game cannot serve.</summary>
    public int Execute()
    {
        RunOptions.Current = options;
        ReplayPlayer? replay = null;
        if (options.Replay is string replayPath)
        {
            replay = ReplayPlayer.Load(replayPath, out string? refusal);
            if (replay == null) return Fail(2, refusal!);
            replay.Apply(options);
        }
        RunEvents.Reset();
        PlatformState.BeginRun(options.Headless, options.Dev);
        int seed = options.Seed ?? (options.Headless ? 1 : Environment.TickCount & int.MaxValue);
        ReplayRecorder? recorder = null;

        GameHost? host = null;
        ScreenshotSchedule? shots = null;
        string? failure = null;
        var stop = new StopConditions(options);
        try
        {
            OpenDataFolder();
            NoteIgnoredOptions();
            var virtualClock = options.Headless && replay == null ? new VirtualClock() : null;
            IClock clock = replay?.Clock ?? virtualClock ?? (IClock)new RealtimeClock();
            if (options.Record is string recordPath)
            {
                recorder = new ReplayRecorder(recordPath, options, seed, clock);
                clock = recorder.Clock;
            }
            host = new GameHost(clock, seed) { CollectAfterSceneLoads = !options.Headless };
            var frames = host;
            if (virtualClock != null) stop.UseRealClock(() => frames.Frames * virtualClock.FrameSeconds);
            else if (replay != null && options.Headless) stop.UseRealClock(() => frames.Frames / 60.0);
            // Nobody sees a headless run: the animators keep their states and events but skip posing the bones.
            host.World.Animators.PoseRigs = !(replay?.RecordedHeadless ?? options.Headless);
            WindowBackend? window = null;
            if (!options.Headless)
            {
                window = WindowFactory.Open(options, host, out string? problem);
                if (window == null) return Fail(2, problem ?? "the window could not be opened");
            }
            shots = ScreenshotSchedule.For(options, window);
            GameRegistry.RunAll();
            ApplyRecordOptions();
            string? first = FirstScene.Choose(options, out string? refusal);
            if (first == null) return Fail(2, refusal!);
            StartRecorder(host);
            HookAfterFrame(host, shots);
            if (options.Casual && replay == null) PlayCasually(host, seed);
            HookReplay(host, recorder, replay);
            stop.Begin(first);
            SceneManager.LoadSceneNow(first);
            host.Run(StopCheck(stop, shots, replay));
        }
        catch (Exception e)
        {
            failure = $"{e.GetType().Name}: {e.Message}";
            stderr.WriteLine($"quorlix: the run failed: {failure}");
            stderr.WriteLine(e.StackTrace);
        }
        finally
        {
            if (host != null) TryQuit(host);
        }

        if (failure == null && Log.ExceptionCount > 0)
        {
            failure = $"{Log.ExceptionCount} exception(s) in the game; see the log above";
            stderr.WriteLine("quorlix: the run failed: " + failure);
        }
        if (failure == null && replay?.Divergence is string diverged)
        {
            failure = diverged;
            stderr.WriteLine("quorlix: " + diverged);
        }
        string reason = stop.Reason ?? (failure != null ? "failed" : options.Headless ? "quit" : "window");
        recorder?.Save(reason);
        stdout.WriteLine(RunSummary.Line(host, seed, reason, failure));
        host?.Dispose();
        return failure == null ? 0 : 1;
    }

    /// <summary>Asked before every frame: the bench's sample, then the stop conditions; the last screenshot goes just before the end.</summary>
    Func<bool> StopCheck(StopConditions stop, ScreenshotSchedule? shots, ReplayPlayer? replay)
    {
        var boundary = FrameBoundary;
        return () =>
        {
            if (replay?.StopReason() is string replayEnd) stop.End(replayEnd);
            bool asked = boundary?.Invoke() == true;
            if (!stop.ShouldStop() && !asked) return false;
            shots?.AtEnd();
            return true;
        };
    }

    int Fail(int code, string message)
    {
        stderr.WriteLine("quorlix: " + message);
        return code;
    }

    void OpenDataFolder()
    {
        string folder = Path.GetFullPath(options.DataDir ?? Application.DefaultDataPath());
        Directory.CreateDirectory(folder);
        Application.persistentDataPath = folder;
        PlayerPrefs.Open(folder);
        Log.Info($"data folder: {folder}");
    }

    void ApplyRecordOptions()
    {
        if (options.Season == null && options.Level == null) return;
        if (GameRegistry.PrepareRecord is { } prepare) prepare(options.Season, options.Level);
        else Log.Warning("run: the game keeps no player record yet; --season and --level are ignored");
    }

    void StartRecorder(GameHost host)
    {
        if (options.AudioOut is not string path || !options.Headless) return;
        host.World.Audio.Recorder = new AudioRecorder(path);
        Log.Info($"run: recording the mixed sound to {Path.GetFullPath(path)}");
    }

    /// <summary>The end of every frame: the autopilot plays, scheduled taps go down, then scheduled screenshots are taken.</summary>
    void HookAfterFrame(GameHost host, ScreenshotSchedule? shots)
    {
        var taps = TapSchedule.For(options, host.Script);
        var keys = KeySchedule.For(options, host.Script);
        // Nobody taps a close button in a headless run or while the autopilot plays: ads close when their countdown ends.
        AdsNetwork.AutoClose = options.Headless || options.Autoplay != null;
        AutopilotDriver? driver = null;
        if (options.Autoplay is AutoplayGoal goal)
        {
            if (!AutopilotRegistry.Scenes.Any()) Log.Info("run: --autoplay asked, but the game has no autopilot yet; nobody plays");
            driver = new AutopilotDriver(goal, options.ByKeys);
            SceneManager.sceneLoaded += driver.SceneLoaded;
        }
        if (driver == null && shots == null && taps == null && keys == null) return;
        host.AfterFrame = () =>
        {
            driver?.Step(host);
            taps?.AfterFrame();
            keys?.AfterFrame();
            shots?.AfterFrame();
        };
    }

    /// <summary>A casual player: the scripted finger reaches the game a quarter of a second late, and hesitates now and then.</summary>
    static void PlayCasually(GameHost host, int seed)
    {
        var sources = host.InputSources.Select(s => s == host.Script ? new DelayedInput(host.Script, delayFrames: 15, hesitationChance: 1.0 / 240, hesitationFrames: 30, seed) : s).ToArray();
        host.SetInputSources(sources);
    }

    /// <summary>A recording listens to every input source once they are all in place; a replay takes their place.</summary>
    static void HookReplay(GameHost host, ReplayRecorder? recorder, ReplayPlayer? replay)
    {
        if (recorder == null && replay == null) return;
        recorder?.Listen(host);
        replay?.Feed(host, RunOptions.Current.Headless);
        var inner = host.AfterFrame;
        host.AfterFrame = () =>
        {
            inner?.Invoke();
            recorder?.AfterFrame();
            replay?.AfterFrame();
        };
    }

    void NoteIgnoredOptions()
    {
        if (options.Headless && (options.Screenshot != null || options.ScreenshotsAt.Count > 0))
            Log.Info("run: screenshots need the window; ignored in a headless run");
        if (options.Headless && (options.SizeGiven || options.Fullscreen || options.Uncapped))
            Log.Info("run: --size, --fullscreen and --uncapped only concern the window; ignored in a headless run");
        if (!options.Headless && options.AudioOut != null)
            Log.Info("run: --audio-out records headless runs; the window plays the sound instead");
    }

    static void TryQuit(GameHost host)
    {
        try { host.Quit(); }
        catch (Exception e) { Log.Exception(e, "quit"); }
    }
}
