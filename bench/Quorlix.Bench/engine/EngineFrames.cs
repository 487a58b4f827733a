using Quorlix.Engine;

namespace Quorlix.Bench;

/// <summary>Times frames of a fresh headless host that a scenario has filled, several runs, medians reported.</summary>
public static class EngineFrames
{
    /// <param name="fill">Builds the objects; returns a check, run after the frames, that they really did their work.</param>
    public static ScenarioResult Measure(string scenario, BenchSettings settings, Func<GameHost, Func<bool>> fill)
    {
        WarmUp(settings, fill);
        var runs = new List<FrameSampler>();
        for (int run = 0; run < settings.Runs; run++)
        {
            var host = new GameHost(new VirtualClock(), seed: 1);
            var didWork = fill(host);
            host.RunFrames(settings.WarmupFrames);
            var sampler = new FrameSampler(settings.MeasuredFrames);
            sampler.Begin();
            for (int i = 0; i < settings.MeasuredFrames; i++)
            {
                host.RunFrame();
                sampler.Mark();
            }
            sampler.End();
            if (!didWork()) return ScenarioResult.Skip("the objects did not do their work: nothing worth timing ran");
            host.Quit();
            runs.Add(sampler);
        }
        return Figures(scenario, runs);
    }

    /// <summary>Runs frames unmeasured until the runtime has had time to fully optimise the hot code.</summary>
    static void WarmUp(BenchSettings settings, Func<GameHost, Func<bool>> fill)
    {
        var host = new GameHost(new VirtualClock(), seed: 1);
        fill(host);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < settings.WarmupWallSeconds) host.RunFrames(60);
        host.Quit();
    }

    static ScenarioResult Figures(string scenario, List<FrameSampler> runs)
    {
        return new ScenarioResult(new[]
        {
            new Figure(scenario, "frame_ms", Stats.Median(runs.Select(r => r.MeanMs)), "ms"),
            new Figure(scenario, "frame_p99_ms", Stats.Median(runs.Select(r => r.P99Ms)), "ms"),
            new Figure(scenario, "alloc_per_frame", Stats.Median(runs.Select(r => r.BytesPerFrame)), "B"),
            new Figure(scenario, "gc_per_run", Stats.Median(runs.Select(r => (double)r.Collections)), "count"),
            new Figure(scenario, "gen2_per_run", Stats.Median(runs.Select(r => (double)r.FullCollections)), "count"),
        });
    }
}
