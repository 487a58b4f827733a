namespace Quorlix.Engine;

/// <summary>
/// Runs frames in a fixed order: scene swaps → input → queued main-thread actions → physics steps (FixedUpdate, simulation, contacts,
/// fixed-step waits) → Update → timed sequences and delayed actions → tweens → animators → LateUpdate → end-of-frame
/// waits → interface events → back key → sound → draw.
/// </summary>
public sealed class GameHost : IDisposable
{
    public World World { get; }
    public IClock Clock { get; set; }
    public IFrameOutput? Output { get; set; }
    public ScriptedInput Script { get; } = new();
    /// <summary>Runs after the interface events: the game's back-key handling.</summary>
    public Action? BackKeyPhase { get; set; }
    /// <summary>Runs at the very end of each frame (harness hooks: autopilots, stop conditions).</summary>
    public Action? AfterFrame { get; set; }
    public long Frames { get; private set; }
    double fixedAccumulator;
    bool paused;

    public GameHost(IClock? clock = null, int seed = 1)
    {
        Log.ResetCounters();
        // A fresh host starts where a fresh process does: no manager or match left over from an earlier host.
        StaticState.ResetAll();
        World = World.CreateFresh();
        Clock = clock ?? new VirtualClock();
        Rand.SetSeed(seed);
        PlatformState.Reset();
        World.Input.Sources.Add(Script);
        World.Scenes.SceneCleared += CollectLoadGarbage;
        World.Scenes.SceneLoaded += CollectLoadGarbage;
        Application.quitRequested = false;
        Application.isQuitting = false;
        Application.isPaused = false;
    }

    /// <summary>The end of this host's run: the game's static state goes back to what a fresh process has.</summary>
    public void Dispose() => StaticState.ResetAll();

    public void AddInputSource(IInputSource source) => World.Input.Sources.Add(source);

    /// <summary>The input sources in the order they are asked (the first with something to say wins).</summary>
    public IReadOnlyList<IInputSource> InputSources => World.Input.Sources;

    /// <summary>Replaces every input source (a recording stands in front of them, or a replay takes their place).</summary>
    public void SetInputSources(params IInputSource[] sources)
    {
        World.Input.Sources.Clear();
        World.Input.Sources.AddRange(sources);
    }

    /// <summary>
    /// A full, compacting collection that hands free memory back to the system after every scene load, and one when
    /// the scene before it is gone and the new one not built yet. Building a scene (and the game's start before the
    /// first one) leaves megabytes of garbage that would otherwise sit in newly committed memory until a collection
    /// comes on its own: in the window that kept the process about 14 MB bigger for the whole match. The scene that
    /// was left lies in the oldest generation by then, so without the first collection it stayed in memory beside the
    /// new scene's build, the biggest the process gets (about 2.5 MB more, going from the lobby into a day). Both
    /// pauses fall in the frame that loads the scene, a frame a player already waits for; headless runs, which load a
    /// scene every few hundred frames, leave them off.
    /// </summary>
    public bool CollectAfterSceneLoads { get; set; }

    void CollectLoadGarbage(string scene)
    {
        if (CollectAfterSceneLoads) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Runs one frame.</summary>
    public void RunFrame()
    {
        double realSeconds = Clock.NextFrameSeconds();
        World.Scenes.ProcessPending();
        Time.frameCount++;
        Frames++;
        double scaledSeconds = realSeconds * Time.timeScale;
        Time.realTime += realSeconds;
        Time.gameTime += scaledSeconds;
        float real = (float)realSeconds, scaled = (float)scaledSeconds;
        Time.unscaledDt = real;
        Time.dt = scaled;

        World.Input.Poll();
        MainThreadDispatcher.Drain();
        RunFixedSteps(scaledSeconds);

        World.Lifecycle.RunUpdate();
        World.Routines.Step(Coroutine.WaitKind.NextFrame);
        World.Delays.Step();
        World.Tweens.Update(scaled, real);
        World.Animators.Update(scaled, real);
        World.Lifecycle.RunLateUpdate();
        World.Routines.Step(Coroutine.WaitKind.EndOfFrame);
        World.Ui.ProcessEvents();
        BackKeyPhase?.Invoke();
        World.Audio.Pump(real);
        Output?.Draw(World);
        AfterFrame?.Invoke();
    }

    void RunFixedSteps(double scaled)
    {
        fixedAccumulator += scaled;
        float step = Time.fixedDeltaTime;
        int guard = 0;
        while (fixedAccumulator >= step - Time.WaitSlack(step) && guard++ < 10)
        {
            fixedAccumulator -= step;
            Time.fixedTimeValue += step;
            Time.inFixed = true;
            try
            {
                World.Lifecycle.RunFixedUpdate();
                World.Physics.Step(step);
                World.Routines.Step(Coroutine.WaitKind.FixedStep);
            }
            finally { Time.inFixed = false; }
        }
        if (guard >= 10) fixedAccumulator = 0;
    }

    /// <summary>Runs frames until <paramref name="stop"/> says so, the window closes or the game quits.</summary>
    public void Run(Func<bool> stop)
    {
        while (!stop() && !Application.quitRequested)
        {
            if (Output != null && !Output.BeginFrame()) break;
            RunFrame();
        }
        Quit();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real (virtual) time.</summary>
    public void RunSeconds(float seconds)
    {
        double end = Time.DueAt(Time.unscaledTimeAsDouble, seconds);
        while (Time.unscaledTimeAsDouble < end) RunFrame();
    }

    public void RunFrames(int count) { for (int i = 0; i < count; i++) RunFrame(); }

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        double end = Time.unscaledTimeAsDouble + maxSeconds;
        while (!condition())
        {
            if (Time.unscaledTimeAsDouble >= end) return false;
            RunFrame();
        }
        return true;
    }

    /// <summary>The application lost (true) or regained (false) focus.</summary>
    public void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        Application.isPaused = value;
        Application.isFocused = !value;
        Broadcast(b => b.OnApplicationPause(value));
    }

    /// <summary>Raises the quit event once.</summary>
    public void Quit()
    {
        if (Application.isQuitting) return;
        Application.isQuitting = true;
        Broadcast(b => b.OnApplicationQuit());
        World.Audio.Recorder?.Close();
        Output?.Shutdown();
    }

    void Broadcast(Action<Behaviour> call)
    {
        var all = new List<Behaviour>();
        foreach (var root in World.Objects.Roots.ToArray()) root.CollectInChildren(all, includeInactive: false);
        foreach (var b in all)
        {
            if (!b.isActiveAndEnabled) continue;
            try { call(b); }
            catch (Exception e) { Log.Exception(e, b); }
        }
    }
}
