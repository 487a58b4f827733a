using Quorlix.Harness;

namespace Quorlix.Bench;

/// <summary>
/// A scene of the game played headless by the autopilot (the lobby at rest, see <see cref="LobbyAtRest"/>):
/// simulation speed, update cost per frame,
/// allocations per frame and collections per match (a minigame must reach its result within
/// <see cref="BenchSettings.SceneSeconds"/>). The first match of the scene is reported on its own
/// (<c>first_sim_speed</c>: what a one-off command-line run sees); the others come after a warm-up.
/// </summary>
public static class SceneScenario
{
    public static Scenario Create(string name, string? minigame, int? season = null) =>
        new(name, minigame == null ? "the lobby at rest, headless" : $"{minigame} headless with the autopilot{SeasonNote(season)}", s => Run(name, minigame, season, s));

    public static string SeasonNote(int? season) => season is int n ? $", season {n}" : "";

    static ScenarioResult Run(string name, string? minigame, int? season, BenchSettings settings)
    {
        var first = PlayOnce(minigame, season, settings, seed: 1, out string? problem);
        if (first == null) return ScenarioResult.Skip(problem!);
        var warm = System.Diagnostics.Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < settings.WarmupWallSeconds)
            if (PlayOnce(minigame, season, settings, seed: 1, out problem) == null) return ScenarioResult.Skip(problem!);

        var runs = new List<(FrameSampler frames, double gameSeconds)>();
        for (int i = 0; i < settings.Runs; i++)
        {
            var run = PlayOnce(minigame, season, settings, seed: 2 + i, out problem);
            if (run == null) return ScenarioResult.Skip(problem!);
            runs.Add(run.Value);
        }
        return new ScenarioResult(new[]
        {
            new Figure(name, "sim_speed", Stats.Median(runs.Select(r => r.gameSeconds / r.frames.WallSeconds)), "x"),
            new Figure(name, "first_sim_speed", first.Value.gameSeconds / first.Value.frames.WallSeconds, "x"),
            new Figure(name, "update_ms", Stats.Median(runs.Select(r => r.frames.MeanMs)), "ms"),
            new Figure(name, "update_p99_ms", Stats.Median(runs.Select(r => r.frames.P99Ms)), "ms"),
            new Figure(name, "alloc_per_frame", Stats.Median(runs.Select(r => r.frames.BytesPerFrame)), "B"),
            new Figure(name, "process_alloc_per_frame", Stats.Median(runs.Select(r => r.frames.ProcessBytesPerFrame)), "B"),
            new Figure(name, "gc_per_match", Stats.Median(runs.Select(r => (double)r.frames.Collections)), "count"),
            new Figure(name, "gc_per_match_worst", runs.Max(r => r.frames.Collections), "count"),
            new Figure(name, "gen2_per_match", Stats.Median(runs.Select(r => (double)r.frames.FullCollections)), "count"),
            new Figure(name, "gen2_per_match_worst", runs.Max(r => r.frames.FullCollections), "count"),
            new Figure(name, "game_seconds", Stats.Median(runs.Select(r => r.gameSeconds)), "s"),
        });
    }

    static (FrameSampler frames, double gameSeconds)? PlayOnce(string? minigame, int? season, BenchSettings settings, int seed, out string? problem)
    {
        // A minigame is timed over its match, from its scene's load to the result; the lobby standing idle over SceneSeconds.
        var options = new RunOptions
        {
            Headless = true, Start = minigame, Autoplay = AutoplayGoal.Win, Seconds = 60f + settings.SceneSeconds, Seed = seed,
            Until = minigame == null ? null : StopEvent.DayEnd, Season = season,
        };
        string? scene = SceneRunner.SceneOf(minigame);
        var sampler = minigame == null
            ? SceneRunner.RunOnce(options, scene, settings.SceneSeconds, (int)((60f + settings.SceneSeconds) * 60), out problem, LobbyAtRest.SettleSeconds, LobbyAtRest.StandStill)
            : SceneRunner.RunOnce(options, scene, null, (int)((60f + settings.SceneSeconds) * 60), out problem);
        if (minigame == null && !SceneRunner.LobbyBuilt) { problem = "the lobby is not built yet"; return null; }
        if (sampler == null) return null;
        if (minigame != null && RunEvents.Outcomes.Count == 0) { problem = $"no result within {settings.SceneSeconds:0} s of game time"; return null; }
        return (sampler, sampler.GameSeconds);
    }
}
