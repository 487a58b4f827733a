using BenchmarkDotNet.Attributes;
using Quorlix.Harness;

namespace Quorlix.Bench;

/// <summary>A whole run as the command line makes it: boot, straight into red light, autopilot to the result.</summary>
[MemoryDiagnoser]
public class GameRunMatchBench
{
    [Benchmark]
    public int BootAndWinRedLight()
    {
        var options = new RunOptions { Headless = true, Start = "Game1", Autoplay = AutoplayGoal.Win, Until = StopEvent.DayEnd, Seconds = 120, Seed = 1 };
        var sampler = SceneRunner.RunOnce(options, null, null, 120 * 60 + 120, out _);
        return sampler?.Count ?? -1;
    }
}
