using Quorlix.Harness;

namespace Quorlix.Bench;

/// <summary>
/// A minigame's whole matches in the window, one after another: capped and uncapped in turn, played to win and to
/// lose in turn, with screenshots during each, until <see cref="Matches"/> have run (a sixth of them with
/// <c>--quick</c>). It counts the runs that failed or ended with a result other than the one played for; the
/// figures are the match count, the failures and the median frame over all. Needs a display; not in the default set.
/// </summary>
public static class StressScenario
{
    public const int Matches = 50;

    public static Scenario Create(string name, string minigame) =>
        new(name, $"{minigame}: {Matches} whole matches in the window, capped and uncapped, with screenshots", s => Run(name, minigame, s), InDefaultSet: false);

    static ScenarioResult Run(string name, string minigame, BenchSettings settings)
    {
        if (!Quorlix.Engine.Raylib.DisplayProbe.HasDisplay) return ScenarioResult.Skip("no display (set DISPLAY, or run under xvfb-run)");
        int matches = settings == BenchSettings.Quick ? Math.Max(2, Matches / 6) : Matches;
        string shots = Path.Combine(Path.GetTempPath(), "quorlix-stress-" + minigame);
        Directory.CreateDirectory(shots);
        var frames = new List<double>();
        int failed = 0, wrong = 0;
        for (int i = 0; i < matches; i++)
        {
            bool win = i % 4 < 2;
            var options = new RunOptions
            {
                Start = minigame, Autoplay = win ? AutoplayGoal.Win : AutoplayGoal.Lose, Until = StopEvent.DayEnd, Seconds = 150f,
                Seed = 1 + i, Uncapped = i % 2 == 1,
            };
            foreach (float at in new[] { 5f, 20f, 28f })
                options.ScreenshotsAt.Add(new ScheduledScreenshot(at, Path.Combine(shots, $"{i:00}-{at:0}.png")));
            var sampler = SceneRunner.RunOnce(options, SceneRunner.SceneOf(minigame), null, 150 * 1000, out string? problem);
            if (sampler == null)
            {
                failed++;
                Console.Error.WriteLine($"bench: {name} match {i + 1} failed: {problem}");
                continue;
            }
            if (RunEvents.Outcomes.Count != 1 || RunEvents.Outcomes[0].Result != (win ? "win" : "lose")) wrong++;
            frames.Add(sampler.MedianMs);
        }
        return new ScenarioResult(new[]
        {
            new Figure(name, "matches", matches, "count"),
            new Figure(name, "failed_runs", failed, "count"),
            new Figure(name, "wrong_results", wrong, "count"),
            new Figure(name, "frame_ms", frames.Count == 0 ? 0 : Stats.Median(frames), "ms"),
        });
    }
}
