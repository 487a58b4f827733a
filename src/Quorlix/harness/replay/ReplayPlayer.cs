using Quorlix.Engine;

namespace Quorlix.Harness.Replay;

/// <summary>
/// Plays a recording for <c>--replay</c>: the recorded options and seed, the recorded frame lengths and input through
/// the same input path, and the recorded checks compared each second; the first difference is said in one line and
/// ends the run. The run stops at the recorded frame count.
/// </summary>
internal sealed class ReplayPlayer
{
    readonly ReplayFile file;
    int frame, nextCheck;

    public ReplayPlayer(ReplayFile file) => this.file = file;

    /// <summary>The first difference found, in words (the run stops there), or null.</summary>
    public string? Divergence { get; private set; }

    /// <summary>Loads a replay file; null (and the reason) when it cannot be played.</summary>
    public static ReplayPlayer? Load(string path, out string? refusal)
    {
        try
        {
            refusal = null;
            return new ReplayPlayer(ReplayFile.Read(path));
        }
        catch (ReplayFormatException e)
        {
            refusal = $"--replay {path}: {e.Message}";
            return null;
        }
    }

    /// <summary>The recorded run's options take the place of the command line's (the window and data folder stay as asked).</summary>
    public void Apply(RunOptions options)
    {
        options.Start = file.Start;
        options.Season = file.Season;
        options.Level = file.Level;
        options.Seconds = file.Seconds;
        options.Until = Enum.TryParse<StopEvent>(file.Until, out var u) ? u : null;
        options.Seed = file.Seed;
        options.Autoplay = null;
        options.Taps.Clear();
        if (options.Headless) Screen.SetSize(file.Width, file.Height);
        if (file.Build != ReplayFile.ThisBuild)
            Log.Warning("replay: recorded by another build of the game; playing it anyway, and a difference will be reported");
    }

    public IClock Clock => new ReplayClock(file.Clock);

    /// <summary>The recording was made headless (where the rigs are not posed; a replay poses them as the recording did).</summary>
    public bool RecordedHeadless => file.Headless;

    /// <summary>The recorded input takes the place of every source (the mouse, the scripted finger).</summary>
    public void Feed(GameHost host, bool headless) => host.SetInputSources(new InputPlayback(file.Input, applySize: headless));

    /// <summary>The end of each frame: compares the check recorded for it, if any.</summary>
    public void AfterFrame()
    {
        frame++;
        while (nextCheck < file.Checks.Count && file.Checks[nextCheck].Frame < frame) nextCheck++;
        if (Divergence != null || nextCheck >= file.Checks.Count || file.Checks[nextCheck].Frame != frame) return;
        var recorded = file.Checks[nextCheck++];
        if (recorded.Difference(ReplayChecks.Now(frame)) is { } what)
            Divergence = $"the replay diverged at {frame / 60f:0.##} s (frame {frame}): {what}";
    }

    /// <summary>Why the run stops now: the divergence, or the recorded end reached.</summary>
    public string? StopReason() =>
        Divergence != null ? "diverged" : frame >= file.Frames ? (file.Stop.Length > 0 ? file.Stop : "replay-end") : null;
}
