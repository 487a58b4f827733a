using Quorlix.Harness;

namespace Quorlix.Bench;

/// <summary>
/// A whole season played headless by the autopilots from a first launch (boot, lobby, the five days, the result
/// screens, the season-complete screen): wall time, game time, allocations and collections over the run. Until every
/// day's minigame is in the game the season cannot finish, and the scenario says which day stopped it.
/// </summary>
public static class SeasonScenario
{
    /// <summary>Game seconds a season may take at most before the run counts as stuck.</summary>
    public const float SeasonLimitSeconds = 900f;

    public static Scenario Create() => new("season", "a whole autopilot season headless, from a first launch", Run);

    static ScenarioResult Run(BenchSettings settings)
    {
        var runs = new List<FrameSampler>();
        for (int i = 0; i < Math.Max(1, settings.Runs); i++)
        {
            var options = new RunOptions
            {
                Headless = true, Autoplay = AutoplayGoal.Win, Until = StopEvent.SeasonEnd, Seconds = SeasonLimitSeconds, Seed = 1 + i,
            };
            var sampler = SceneRunner.RunOnce(options, null, null, (int)(SeasonLimitSeconds * 60f) + 600, out string? problem);
            if (sampler == null) return ScenarioResult.Skip(problem!);
            if (RunEvents.SeasonsEnded == 0)
            {
                string days = string.Join(", ", RunEvents.Outcomes.Select(o => $"{o.Minigame} {o.Result}"));
                string next = GameRegistry.NextMinigame?.Invoke() ?? "?";
                return ScenarioResult.Skip($"not-built: the season stopped after {RunEvents.Outcomes.Count} day(s) ({days}); day {RunEvents.Outcomes.Count + 1} plays {next}, which is not in the game yet");
            }
            runs.Add(sampler);
        }
        return new ScenarioResult(new[]
        {
            new Figure("season", "wall_seconds", Stats.Median(runs.Select(r => r.WallSeconds)), "s"),
            new Figure("season", "game_seconds", Stats.Median(runs.Select(r => r.GameSeconds)), "s"),
            new Figure("season", "sim_speed", Stats.Median(runs.Select(r => r.GameSeconds / r.WallSeconds)), "x"),
            new Figure("season", "alloc_per_frame", Stats.Median(runs.Select(r => r.BytesPerFrame)), "B"),
            new Figure("season", "alloc_total_mb", Stats.Median(runs.Select(r => r.BytesPerFrame * r.Count / 1048576.0)), "MB"),
            new Figure("season", "gc_per_season", Stats.Median(runs.Select(r => (double)r.Collections)), "count"),
            new Figure("season", "gen2_per_season", Stats.Median(runs.Select(r => (double)r.FullCollections)), "count"),
        });
    }
}
