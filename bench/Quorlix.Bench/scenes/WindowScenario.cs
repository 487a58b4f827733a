using Quorlix.Harness;

namespace Quorlix.Bench;

/// <summary>
/// A scene in the 540x960 window with the frame rate uncapped, played by the autopilot (the lobby at rest,
/// see <see cref="LobbyAtRest"/>): the whole frame
/// (input, update, draw, present) as median and 99th percentile, over <see cref="BenchSettings.WindowSeconds"/>
/// in the scene. Needs a display (run under xvfb-run for software GL).
/// </summary>
public static class WindowScenario
{
    public static Scenario Create(string name, string? minigame, int? season = null) =>
        new(name, $"{minigame ?? "the lobby at rest"}{SceneScenario.SeasonNote(season)} in the window, uncapped", s => Run(name, minigame, season, s));

    static ScenarioResult Run(string name, string? minigame, int? season, BenchSettings settings)
    {
        if (!Quorlix.Engine.Raylib.DisplayProbe.HasDisplay) return ScenarioResult.Skip("no display (set DISPLAY, or run under xvfb-run)");
        var runs = new List<FrameSampler>();
        int windowRuns = Math.Max(1, settings.Runs - 2);
        for (int i = 0; i < windowRuns; i++)
        {
            var options = new RunOptions { Start = minigame, Autoplay = AutoplayGoal.Win, Seconds = 60f + settings.WindowSeconds, Seed = 1 + i, Uncapped = true, Season = season };
            string? scene = SceneRunner.SceneOf(minigame);
            int capacity = (int)(settings.WindowSeconds * 3000) + 120;
            string? problem;
            var sampler = minigame == null
                ? SceneRunner.RunOnce(options, scene, settings.WindowSeconds, capacity, out problem, LobbyAtRest.SettleSeconds, LobbyAtRest.StandStill)
                : SceneRunner.RunOnce(options, scene, settings.WindowSeconds, capacity, out problem);
            if (minigame == null && !SceneRunner.LobbyBuilt) return ScenarioResult.Skip("the lobby is not built yet");
            if (sampler == null) return ScenarioResult.Skip(problem!);
            runs.Add(sampler);
        }
        return new ScenarioResult(new[]
        {
            new Figure(name, "frame_ms", Stats.Median(runs.Select(r => r.MedianMs)), "ms"),
            new Figure(name, "frame_p99_ms", Stats.Median(runs.Select(r => r.P99Ms)), "ms"),
            new Figure(name, "alloc_per_frame", Stats.Median(runs.Select(r => r.BytesPerFrame)), "B"),
            new Figure(name, "gc_per_run", Stats.Median(runs.Select(r => (double)r.Collections)), "count"),
        });
    }
}
