/*
 * Checks ScreenshotSchedule against a callback that records shots instead of saving them. Parsed
 * options and a WindowBackend go into For, whose AfterFrame is hooked to the host so that timed
 * shots fire as the run advances, and AtEnd then takes the untimed one. For gives null when there
 * is no window, no screenshot callback or no shot requested.
 */
using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix.Tests.Harness;

public class ScreenshotScheduleTests
{
    sealed class NoOutput : IFrameOutput
    {
        public bool BeginFrame() => true;
        public void Draw(World world) { }
        public void Shutdown() { }
    }

    [Fact]
    public void Shots_are_taken_once_each_in_time_order_and_the_last_one_at_the_end()
    {
        // The later time is listed first, so a schedule that merely kept the argument order would
        // fail.
        var parsed = OptionParser.Parse(new[] { "--screenshot-at", "1:late.png", "--screenshot-at", "0.5:early.png", "--screenshot-at", "0.5:fail.png", "--screenshot", "end.png" });
        var taken = new List<(string file, float at)>();
        var host = new GameHost();
        var window = new WindowBackend(new NoOutput(), file =>
        {
            // Throws before the file is recorded, so this shot shows up in Log.ErrorCount but not
            // in taken.
            if (file == "fail.png") throw new IOException("disk full");
            taken.Add((file, Time.time));
        });
        var shots = ScreenshotSchedule.For(parsed.Options!, window)!;
        host.AfterFrame = shots.AfterFrame;
        int errors = Log.ErrorCount;

        host.RunSeconds(2f);
        shots.AtEnd();

        Assert.Equal(new[] { "early.png", "late.png", "end.png" }, taken.Select(t => t.file));
        Assert.InRange(taken[0].at, 0.499f, 0.52f);
        Assert.InRange(taken[1].at, 0.999f, 1.02f);
        Assert.Equal(errors + 1, Log.ErrorCount); // the failed shot is logged and the run goes on
    }

    [Fact]
    public void Headless_runs_and_windows_without_screenshots_take_none()
    {
        var options = OptionParser.Parse(new[] { "--screenshot", "x.png" }).Options!;
        Assert.Null(ScreenshotSchedule.For(options, null));
        Assert.Null(ScreenshotSchedule.For(options, new WindowBackend(new NoOutput(), null)));
        Assert.Null(ScreenshotSchedule.For(new RunOptions(), new WindowBackend(new NoOutput(), _ => { })));
    }
}
