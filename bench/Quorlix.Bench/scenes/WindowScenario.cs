using Quorlix.Harness;

namespace Quorlix.Bench;

/// <summary>
/// A scene in the 540x960 window with the frame rate uncapped, played by the autopilot (the lobby at rest,
/// see <see cref="LobbyAtRest"/>): the whole frame
/// (input, update, draw, present) as median and 99th percentile, over <see cref="BenchSettings.WindowSeconds"/>
/// in the scene; allocations on the main thread and in the whole process. Then once more capped, as a player
/// plays, from <see cref="CappedSettleSeconds"/> into the scene: the frames held and what steady play allocates. Needs a display (run under xvfb-run for software GL).
/// </summary>
public static class WindowScenario
{
    /// <summary>
    /// Game seconds in a minigame before its capped run is sampled. In its first seconds a scene shows every look,
    /// build and material for the first time (the crowd walking into view, the candy coming out of its box), and the
    /// renderer makes its batches and merged meshes once; after that a player meets the same frames for the rest of the
    /// visit, and it is those that the budget for steady play is about.
    /// </summary>
    public const float CappedSettleSeconds = 12f;

    public static Scenario Create(string name, string? minigame, int? season = null) =>
        new(name, $"{minigame ?? "the lobby at rest"}{SceneScenario.SeasonNote(season)} in the window, uncapped", s => Run(name, minigame, season, s));

    static ScenarioResult Run(string name, string? minigame, int? season, BenchSettings settings)
    {
        if (!Quorlix.Engine.Raylib.DisplayProbe.HasDisplay) return ScenarioResult.Skip("no display (set DISPLAY, or run under xvfb-run)");
        var runs = new List<FrameSampler>();
        int windowRuns = Math.Max(1, settings.Runs - 2);
        string? problem = null;
        for (int i = 0; i < windowRuns + 1; i++)
        {
            // The last run is the capped one.
            var sampler = PlayOnce(minigame, season, settings, seed: 1 + i, uncapped: i < windowRuns, out problem);
            if (sampler == null) return ScenarioResult.Skip(problem!);
            runs.Add(sampler);
        }
        var uncapped = runs.Take(windowRuns).ToList();
        var capped = runs[^1];
        return new ScenarioResult(new[]
        {
            new Figure(name, "frame_ms", Stats.Median(uncapped.Select(r => r.MedianMs)), "ms"),
            new Figure(name, "frame_p99_ms", Stats.Median(uncapped.Select(r => r.P99Ms)), "ms"),
            new Figure(name, "alloc_per_frame", Stats.Median(uncapped.Select(r => r.BytesPerFrame)), "B"),
            new Figure(name, "process_alloc_per_frame", Stats.Median(uncapped.Select(r => r.ProcessBytesPerFrame)), "B"),
            new Figure(name, "gc_per_run", Stats.Median(uncapped.Select(r => (double)r.Collections)), "count"),
            new Figure(name, "gc_per_run_worst", uncapped.Max(r => r.Collections), "count"),
            new Figure(name, "capped_fps", capped.Count / capped.WallSeconds, "fps"),
            new Figure(name, "capped_frame_p99_ms", capped.P99Ms, "ms"),
            new Figure(name, "capped_alloc_per_frame", capped.BytesPerFrame, "B"),
            new Figure(name, "capped_process_alloc_per_frame", capped.ProcessBytesPerFrame, "B"),
            new Figure(name, "capped_gc_per_run", capped.Collections, "count"),
        });
    }

    static FrameSampler? PlayOnce(string? minigame, int? season, BenchSettings settings, int seed, bool uncapped, out string? problem)
    {
        var options = new RunOptions { Start = minigame, Autoplay = AutoplayGoal.Win, Seconds = 60f + settings.WindowSeconds, Seed = seed, Uncapped = uncapped, Season = season };
        string? scene = SceneRunner.SceneOf(minigame);
        int capacity = (int)(settings.WindowSeconds * 3000) + 120;
        float settle = uncapped ? 0f : CappedSettleSeconds;
        var sampler = minigame == null
            ? SceneRunner.RunOnce(options, scene, settings.WindowSeconds, capacity, out problem, Math.Max(settle, LobbyAtRest.SettleSeconds), LobbyAtRest.StandStill)
            : SceneRunner.RunOnce(options, scene, settings.WindowSeconds, capacity, out problem, settle);
        if (minigame == null && !SceneRunner.LobbyBuilt) problem = "the lobby is not built yet";
        return problem == null ? sampler : null;
    }
}
