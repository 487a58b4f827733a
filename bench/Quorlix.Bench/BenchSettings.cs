namespace Quorlix.Bench;

/// <summary>How long and how often each scenario measures.</summary>
public sealed record BenchSettings(int Runs, int WarmupFrames, int MeasuredFrames, float SceneSeconds, float WindowSeconds)
{
    public static readonly BenchSettings Full = new(Runs: 5, WarmupFrames: 300, MeasuredFrames: 1200, SceneSeconds: 90f, WindowSeconds: 10f);
    public static readonly BenchSettings Quick = new(Runs: 3, WarmupFrames: 60, MeasuredFrames: 240, SceneSeconds: 20f, WindowSeconds: 3f);
}
