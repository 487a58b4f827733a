using Quorlix.Harness;

namespace Quorlix.Bench;

/// <summary>
/// A scene in the 540x960 window with the frame rate uncapped: the whole frame (input, update, draw, present)
/// as median and 99th percentile. Needs a display (run under xvfb-run for software GL).
/// </summary>
public static class WindowScenario
{
    public static Scenario Create(string name, string? minigame) =>
        new(name, $"{minigame ?? "the lobby"} in the window, uncapped", s => Run(name, minigame, s));

    static ScenarioResult Run(string name, string? minigame, BenchSettings settings)
    {
        if (!Display.Exists) return ScenarioResult.Skip("no display (set DISPLAY, or run under xvfb-run)");
        var runs = new List<FrameSampler>();
        for (int i = 0; i < settings.Runs; i++)
        {
            var options = new RunOptions { Start = minigame, Autoplay = AutoplayGoal.Win, Seconds = settings.WindowSeconds, Seed = 1 + i, Uncapped = true };
            var sampler = SceneRunner.RunOnce(options, (int)(settings.WindowSeconds * 2000) + 120, out string? problem, out _);
            if (sampler == null) return ScenarioResult.Skip(problem!);
            runs.Add(sampler);
        }
        return new ScenarioResult(new[]
        {
            new Figure(name, "frame_ms", Stats.Median(runs.Select(r => r.MedianMs)), "ms"),
            new Figure(name, "frame_p99_ms", Stats.Median(runs.Select(r => r.P99Ms)), "ms"),
            new Figure(name, "alloc_per_frame", Stats.Median(runs.Select(r => r.BytesPerFrame)), "B"),
        });
    }
}
