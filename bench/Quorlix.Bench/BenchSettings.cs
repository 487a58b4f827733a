namespace Quorlix.Bench;

/// <summary>How long and how often each scenario measures.</summary>
/// <param name="WarmupWallSeconds">
/// Scenes are played over and over, unmeasured, for this long first: the runtime only recompiles the game's
/// hot code with full optimisation after a second or so of wall time, and a headless match is shorter than that.
/// </param>
/// <param name="StressRuns">Rounds of <c>window-stress</c>: every scene once each (<c>--stress-runs=N</c>).</param>
/// <param name="StressJobs">Stress runs at once (<c>--stress-jobs=J</c>).</param>
/// <param name="StressSeed">The first stress round's seed, one more each round (<c>--stress-seed=S</c>).</param>
/// <param name="StressScene">Only this scene of the catalog (<c>--stress-scene=NAME</c>); null: every scene.</param>
public sealed record BenchSettings(int Runs, int WarmupFrames, int MeasuredFrames, float SceneSeconds, float WindowSeconds, double WarmupWallSeconds,
    int StressRuns = WindowStressScenario.DefaultRuns, int StressJobs = 1, int StressSeed = WindowStressScenario.FirstSeed, string? StressScene = null)
{
    public static readonly BenchSettings Full = new(Runs: 5, WarmupFrames: 300, MeasuredFrames: 1200, SceneSeconds: 120f, WindowSeconds: 10f, WarmupWallSeconds: 3);
    public static readonly BenchSettings Quick = new(Runs: 3, WarmupFrames: 60, MeasuredFrames: 240, SceneSeconds: 60f, WindowSeconds: 3f, WarmupWallSeconds: 1.5);
}
