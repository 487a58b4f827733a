using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>
/// <c>--screenshot-at S:FILE</c> once S seconds of the run have passed, and <c>--screenshot FILE</c> at the end. The
/// seconds are the run clock's (<see cref="Time.unscaledTime"/>): the same as game time until a screen freezes the
/// game, and still running while it is frozen, so a frozen screen (the revive offer and its ad) can be taken.
/// </summary>
internal sealed class ScreenshotSchedule
{
    readonly Queue<ScheduledScreenshot> pending;
    readonly string? last;
    readonly Action<string> save;

    ScreenshotSchedule(RunOptions options, Action<string> save)
    {
        pending = new Queue<ScheduledScreenshot>(options.ScreenshotsAt.OrderBy(s => s.Seconds));
        last = options.Screenshot;
        this.save = save;
    }

    /// <summary>The schedule of a window run, or null when none was asked for or the window cannot take them.</summary>
    public static ScreenshotSchedule? For(RunOptions options, WindowBackend? window)
    {
        if (options.Screenshot == null && options.ScreenshotsAt.Count == 0) return null;
        if (window == null) return null;
        if (window.SaveScreenshot == null)
        {
            Log.Warning("run: this window cannot save screenshots yet; --screenshot is ignored");
            return null;
        }
        return new ScreenshotSchedule(options, window.SaveScreenshot);
    }

    /// <summary>After each drawn frame.</summary>
    public void AfterFrame()
    {
        while (pending.Count > 0 && Time.unscaledTimeAsDouble >= pending.Peek().Seconds - 1e-4) Take(pending.Dequeue().File);
    }

    /// <summary>When the run stops, before the window closes (a window closed by the player takes no last shot).</summary>
    public void AtEnd()
    {
        if (last != null) Take(last);
    }

    void Take(string file)
    {
        try
        {
            save(file);
            Log.Info($"run: screenshot {Path.GetFullPath(file)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Log.Error($"run: could not save the screenshot {file}: {e.Message}");
        }
    }
}
