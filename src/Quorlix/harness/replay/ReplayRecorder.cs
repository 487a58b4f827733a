using Quorlix.Engine;

namespace Quorlix.Harness.Replay;

/// <summary>
/// Records a run for <c>--record</c>: every frame's length, what the input layer saw, and a check each second of
/// frames; written atomically when the run ends, however it ends.
/// </summary>
internal sealed class ReplayRecorder
{
    /// <summary>Frames between two checks: a second at the headless pace.</summary>
    public const int CheckEvery = 60;

    readonly string path;
    readonly ReplayFile file;
    readonly RecordingClock clock;
    InputRecording? input;
    int frame;

    public ReplayRecorder(string path, RunOptions options, int seed, IClock clock)
    {
        this.path = path;
        this.clock = new RecordingClock(clock);
        file = new ReplayFile
        {
            Build = ReplayFile.ThisBuild, Seed = seed, Start = options.Start, Season = options.Season, Level = options.Level,
            Seconds = options.Seconds, Until = options.Until?.ToString(), Headless = options.Headless,
            Width = Screen.width, Height = Screen.height,
        };
    }

    /// <summary>The clock the host must run on.</summary>
    public IClock Clock => clock;

    /// <summary>Stands in front of the host's input sources (call once every source is in place).</summary>
    public void Listen(GameHost host)
    {
        input = new InputRecording(host.InputSources);
        host.SetInputSources(input);
        file.Width = Screen.width;
        file.Height = Screen.height;
    }

    /// <summary>The end of each frame: a check every second of frames.</summary>
    public void AfterFrame()
    {
        frame++;
        if (frame % CheckEvery == 0) file.Checks.Add(ReplayChecks.Now(frame));
    }

    /// <summary>Writes the file; a failure is logged, never thrown (the run's own result stands).</summary>
    public void Save(string stop)
    {
        file.Frames = clock.Frames;
        file.Stop = stop;
        file.Clock = clock.Changes.ToList();
        file.Input = input?.Frames.ToList() ?? new List<InputFrame>();
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            DataFolderFiles.Replace(path, file.ToJson(), flush: true);
            Log.Info($"replay: {file.Frames} frames recorded to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"replay: could not write {path}: {e.Message}");
        }
    }
}
