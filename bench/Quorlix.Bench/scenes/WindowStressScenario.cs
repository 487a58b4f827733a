using System.Diagnostics;
using System.Text.Json;
using Quorlix.Harness;

namespace Quorlix.Bench;

/// <summary>
/// Every scene of the catalog played in the window by the autopilot for whole matches, again and again, capped and
/// uncapped in turn, each run in a fresh process with screenshots at moments that move with the seed: it counts the
/// runs that crashed (killed by a signal, such as 139 for a segmentation fault), failed (exit code 1 or 2, or the
/// match did not end), or hung, per scene. Not in the default set: <c>window-stress --stress-runs=N</c> (default 50)
/// <c>--stress-jobs=J</c> (runs at once, default 1) <c>--stress-seed=S</c> (the first round's seed). Needs a display.
/// </summary>
public static class WindowStressScenario
{
    public const int DefaultRuns = 50;
    /// <summary>The first round's seed: 11 took the red light's window down every time before merged meshes were mended.</summary>
    public const int FirstSeed = 11;
    // Real seconds a run may take before it counts as hung: a match is one to two minutes.
    const double HangSeconds = 420;

    public static Scenario Create() => new("window-stress", "every scene in the window for whole matches, capped and uncapped, counting crashes", Run, InDefaultSet: false);

    sealed record Pass(string Scene, WindowStressPass Run);
    sealed record Outcome(Pass Pass, int ExitCode, bool Hung, string? Stop, double WallSeconds, int Shots, string LastLog);

    static ScenarioResult Run(BenchSettings settings)
    {
        if (!Quorlix.Engine.Raylib.DisplayProbe.HasDisplay) return ScenarioResult.Skip("no display (set DISPLAY, or run under xvfb-run)");
        string game = Path.Combine(AppContext.BaseDirectory, "Quorlix.dll");
        if (!File.Exists(game)) return ScenarioResult.Skip($"the game is not built next to the bench ({game})");
        var passes = Passes(settings.StressRuns, settings.StressSeed).Where(p => settings.StressScene == null || p.Scene == settings.StressScene).ToList();
        var outcomes = new List<Outcome>();
        var gate = new object();
        Parallel.ForEach(passes, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, settings.StressJobs) }, pass =>
        {
            var o = RunOne(game, pass);
            lock (gate)
            {
                outcomes.Add(o);
                if (!Passed(o)) Console.Error.WriteLine($"bench: window-stress {Describe(o)}");
                if (outcomes.Count % 10 == 0) Console.Error.WriteLine($"bench: window-stress {outcomes.Count} of {passes.Count} runs done");
            }
        });
        var figures = new List<Figure>();
        foreach (var group in outcomes.GroupBy(o => o.Pass.Scene))
        {
            string name = "window-stress-" + group.Key;
            figures.Add(new Figure(name, "runs", group.Count(), "count"));
            figures.Add(new Figure(name, "crashes", group.Count(IsCrash), "count"));
            figures.Add(new Figure(name, "failures", group.Count(o => !o.Hung && !IsCrash(o) && !Passed(o)), "count"));
            figures.Add(new Figure(name, "hangs", group.Count(o => o.Hung), "count"));
            figures.Add(new Figure(name, "screenshots", group.Sum(o => o.Shots), "count"));
            figures.Add(new Figure(name, "match_wall_s", Stats.Median(group.Select(o => o.WallSeconds)), "s"));
        }
        return new ScenarioResult(figures);
    }

    /// <summary>Run after run, every scene of the catalog once, with the next seed each run; odd seeds capped, even ones uncapped.</summary>
    static IEnumerable<Pass> Passes(int runs, int firstSeed)
    {
        for (int i = 0; i < runs; i++)
            foreach (var (name, minigame, _) in Catalog.Scenes)
                yield return new Pass(name, new WindowStressPass(minigame, Seed: firstSeed + i, Uncapped: (firstSeed + i) % 2 == 0));
    }

    /// <summary>Killed by a signal: .NET reports 128 plus its number.</summary>
    static bool IsCrash(Outcome o) => !o.Hung && o.ExitCode > 128;

    static bool Passed(Outcome o) => !o.Hung && o.ExitCode == 0 && o.Stop == "day-end";

    static string Describe(Outcome o)
    {
        string what = o.Hung ? "hung" : IsCrash(o) ? $"crashed with exit code {o.ExitCode}" : $"failed (exit code {o.ExitCode}, stop {o.Stop ?? "none"})";
        string flags = o.Pass.Run.Uncapped ? " --uncapped" : "";
        return $"{o.Pass.Scene} seed {o.Pass.Run.Seed}{flags} {what} after {o.WallSeconds:0.0} s; last log: {o.LastLog}";
    }

    static Outcome RunOne(string game, Pass pass)
    {
        string folder = Path.Combine(Path.GetTempPath(), "quorlix-stress-" + Guid.NewGuid().ToString("N"));
        string shots = Path.Combine(folder, "shots");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(game);
        foreach (var a in pass.Run.Arguments(shots)) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Path.Combine(folder, "data"));
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var lastLog = new LastLines();
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lastLog.Add(e.Data); };
        process.BeginErrorReadLine();
        var output = process.StandardOutput.ReadToEndAsync();
        bool hung = !process.WaitForExit(TimeSpan.FromSeconds(HangSeconds));
        if (hung) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        double wall = watch.Elapsed.TotalSeconds;
        int taken = Directory.Exists(shots) ? Directory.GetFiles(shots, "*.png").Length : 0;
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        return new Outcome(pass, hung ? -1 : process.ExitCode, hung, StopOf(output.Result), wall, taken, lastLog.Text);
    }

    static string? StopOf(string stdout)
    {
        var line = stdout.Split('\n').LastOrDefault(l => l.StartsWith(RunSummary.Prefix, StringComparison.Ordinal));
        if (line == null) return null;
        try { return JsonDocument.Parse(line[RunSummary.Prefix.Length..]).RootElement.GetProperty("stop").GetString(); }
        catch (JsonException) { return null; }
    }

    /// <summary>The last few lines a run logged, to say where a crash happened.</summary>
    sealed class LastLines
    {
        readonly Queue<string> lines = new();
        public void Add(string line)
        {
            lock (lines)
            {
                lines.Enqueue(line);
                if (lines.Count > 3) lines.Dequeue();
            }
        }
        public string Text { get { lock (lines) return string.Join(" | ", lines); } }
    }
}
