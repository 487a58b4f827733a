/*
 * Times launches of the game as a child process, with the game's assembly expected beside the
 * bench. Run calls Measure for the headless mode and, if there is a display, again for the window.
 * Measure launches the game repeatedly and gives back either a median or the reason for the first
 * failure.
 */
using System.Diagnostics;

namespace Quorlix.Bench;

/// <summary>
/// Launch cost: a fresh process that runs one frame and exits, timed from start to exit (so an upper bound
/// of the time to the first frame). Headless always; in the window when a display exists.
/// </summary>
public static class StartupScenario
{
    public static Scenario Create() => new("startup", "process start to exit after the first frame", Run);

    static ScenarioResult Run(BenchSettings settings)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Quorlix.dll");
        // The two modes fail differently: without a headless figure the scenario is skipped, while
        // a failure in the window is only written to the error stream and the headless figure is
        // kept.
        if (!File.Exists(game)) return ScenarioResult.Skip($"the game is not built next to the bench ({game})");
        var figures = new List<Figure>();
        if (Measure(game, settings.Runs, headless: true, out double headless, out string? problem))
            figures.Add(new Figure("startup", "headless_first_frame_ms", headless, "ms"));
        else return ScenarioResult.Skip(problem!);
        if (!Quorlix.Engine.Raylib.DisplayProbe.HasDisplay) return new ScenarioResult(figures);
        if (Measure(game, settings.Runs, headless: false, out double window, out problem))
            figures.Add(new Figure("startup", "window_first_frame_ms", window, "ms"));
        else Console.Error.WriteLine($"bench: startup in the window skipped: {problem}");
        return new ScenarioResult(figures);
    }

    static bool Measure(string game, int runs, bool headless, out double medianMs, out string? problem)
    {
        var times = new List<double>();
        problem = null;
        // One launch more than asked for, because the first is not kept: 5 runs mean 6 launches
        // and 5 samples.
        for (int i = 0; i < runs + 1; i++)
        {
            // A new directory for each launch keeps data saved by one from affecting the next.
            string dataDir = Path.Combine(Path.GetTempPath(), "quorlix-bench-start-" + Guid.NewGuid().ToString("N"));
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { game, "--seconds", "0.01", "--data-dir", dataDir }) start.ArgumentList.Add(a);
            if (headless) start.ArgumentList.Add("--headless");
            var watch = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            // Error output is drained in the background while standard output is read to its end.
            // Reading one after the other could hang, with the child blocked on a full pipe.
            var err = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            // Taken before the directory is deleted, so the clean-up is not part of the launch
            // time.
            double ms = watch.Elapsed.TotalMilliseconds;
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
            if (process.ExitCode != 0)
            {
                // Prefers the game's own last message, without its prefix, and falls back to the
                // exit code. One failed launch discards the times gathered so far.
                problem = err.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault(l => l.StartsWith("quorlix:"))?.Replace("quorlix: ", "")
                          ?? $"the game exited with {process.ExitCode}";
                medianMs = 0;
                return false;
            }
            if (i > 0) times.Add(ms); // the first launch warms the disk cache
        }
        medianMs = Stats.Median(times);
        return true;
    }
}
