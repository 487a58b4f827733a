using Quorlix.Harness;

namespace Quorlix.Bench;

/// <summary>
/// A scene of the game played headless by the autopilot: simulation speed, update cost per frame,
/// allocations per frame and collections per match. A minigame starts straight away; the lobby
/// (<paramref name="minigame"/> null) boots the game.
/// </summary>
public static class SceneScenario
{
    public static Scenario Create(string name, string? minigame) =>
        new(name, minigame == null ? "the lobby, booted headless" : $"{minigame} headless with the autopilot", s => Run(name, minigame, s));

    static ScenarioResult Run(string name, string? minigame, BenchSettings settings)
    {
        var runs = new List<FrameSampler>();
        var seconds = new List<double>();
        for (int i = 0; i < settings.Runs; i++)
        {
            var options = new RunOptions { Headless = true, Start = minigame, Autoplay = AutoplayGoal.Win, Seconds = settings.SceneSeconds, Seed = 1 + i };
            int capacity = (int)(settings.SceneSeconds * 60) + 120;
            var sampler = SceneRunner.RunOnce(options, capacity, out string? problem, out string scene);
            if (sampler == null) return ScenarioResult.Skip(problem!);
            if (minigame == null && scene == FirstScene.Placeholder) return ScenarioResult.Skip("the lobby is not built yet");
            runs.Add(sampler);
            seconds.Add(Quorlix.Engine.Time.time);
        }
        return new ScenarioResult(new[]
        {
            new Figure(name, "sim_speed", Stats.Median(runs.Zip(seconds, (r, s) => s / r.WallSeconds)), "x"),
            new Figure(name, "update_ms", Stats.Median(runs.Select(r => r.MeanMs)), "ms"),
            new Figure(name, "update_p99_ms", Stats.Median(runs.Select(r => r.P99Ms)), "ms"),
            new Figure(name, "alloc_per_frame", Stats.Median(runs.Select(r => r.BytesPerFrame)), "B"),
            new Figure(name, "gc_per_match", Stats.Median(runs.Select(r => (double)r.Collections)), "count"),
            new Figure(name, "gen2_per_match", Stats.Median(runs.Select(r => (double)r.FullCollections)), "count"),
        });
    }
}
