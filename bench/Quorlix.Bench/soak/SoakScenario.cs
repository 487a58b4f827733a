using System.Diagnostics;
using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix.Bench;

/// <summary>
/// A long headless run from the lobby, the autopilot playing to win or to lose, with the managed heap, the process's
/// memory and the matches played read at the end of every tenth of it. Playing to win, the run would stop at the
/// first day not built yet: the soak sends the record back to day 1 whenever the lobby is reached on such a day, so
/// the built days keep coming. Not in the default set: <c>-- soak-win soak-lose</c> (QUORLIX_SOAK_SECONDS, default
/// 100,000 s of game time; 10,000 with --quick).
/// </summary>
public static class SoakScenario
{
    public static IEnumerable<Scenario> All()
    {
        yield return new Scenario("soak-win", "100,000 s from the lobby playing to win: memory and matches per tenth", s => Run(s, AutoplayGoal.Win), InDefaultSet: false);
        yield return new Scenario("soak-lose", "100,000 s from the lobby playing to lose: memory and matches per tenth", s => Run(s, AutoplayGoal.Lose), InDefaultSet: false);
    }

    sealed record Tenth(double GameSeconds, double WallSeconds, int Days, long HeapBytes, long ProcessBytes);

    static ScenarioResult Run(BenchSettings settings, AutoplayGoal goal)
    {
        double seconds = double.TryParse(Environment.GetEnvironmentVariable("QUORLIX_SOAK_SECONDS"), out double s) ? s
            : settings == BenchSettings.Quick ? 10_000 : 100_000;
        string name = goal == AutoplayGoal.Win ? "soak-win" : "soak-lose";
        string dataDir = Path.Combine(Path.GetTempPath(), "quorlix-soak-" + Guid.NewGuid().ToString("N"));
        var options = new RunOptions { Headless = true, Autoplay = goal, Seconds = (float)seconds, Seed = 1, DataDir = dataDir };
        var tenths = new List<Tenth>();
        var wall = Stopwatch.StartNew();
        bool quiet = Log.Quiet;
        Log.Quiet = true;
        var errors = new StringWriter();
        int code;
        try
        {
            GameModules.Install();
            bool Boundary()
            {
                if (goal == AutoplayGoal.Win) BackToDayOneOnAnUnbuiltDay();
                if (Time.timeAsDouble >= seconds * (tenths.Count + 1) / 10) tenths.Add(Read(wall));
                return false;
            }
            code = new GameRun(options, TextWriter.Null, errors) { FrameBoundary = Boundary }.Execute();
        }
        finally
        {
            Log.Quiet = quiet;
            PlayerPrefs.OpenInMemory();
            RunOptions.Current = new RunOptions();
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
        if (code != 0) return ScenarioResult.Skip($"the run exited with {code}: {errors.ToString().Split('\n')[0]}");
        if (tenths.Count < 10) tenths.Add(Read(wall));
        Console.Error.WriteLine($"bench: {name} tenths (game s, wall s, days, heap MB, process MB):");
        foreach (var t in tenths) Console.Error.WriteLine($"bench:   {t.GameSeconds:0} {t.WallSeconds:0.0} {t.Days} {t.HeapBytes / 1e6:0.0} {t.ProcessBytes / 1e6:0.0}");
        return new ScenarioResult(Figures(name, tenths, RunEvents.Counts).ToList());
    }

    static Tenth Read(Stopwatch wall)
    {
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        using var self = Process.GetCurrentProcess();
        return new Tenth(Time.timeAsDouble, wall.Elapsed.TotalSeconds, RunEvents.DaysEnded, heap, self.WorkingSet64);
    }

    /// <summary>What a player replaying the built days would do; the game itself stops such a run with not-built.</summary>
    static void BackToDayOneOnAnUnbuiltDay()
    {
        if (SceneManager.ActiveSceneName != GameRegistry.LobbyScene || !DataManager.ins || !DataManager.ins.isLoaded) return;
        var record = DataManager.ins.playerData;
        if (GameManager.MinigameForLevel(record.level) is not Minigame next) return;
        if (!SceneManager.IsRegistered(GameManager.SceneNameFor(next, record.season))) record.level = 0;
    }

    static IEnumerable<Figure> Figures(string name, List<Tenth> t, IReadOnlyDictionary<string, SortedDictionary<string, int>> counts)
    {
        Tenth first = t[0], last = t[^1], beforeLast = t[^2];
        double Rate(Tenth a, Tenth? from) => (a.Days - (from?.Days ?? 0)) / (a.WallSeconds - (from?.WallSeconds ?? 0));
        yield return new Figure(name, "days", last.Days, "matches");
        foreach (var (minigame, byResult) in counts)
            foreach (var (result, n) in byResult) yield return new Figure(name, $"{minigame}_{result}", n, "matches");
        yield return new Figure(name, "wall", last.WallSeconds, "s");
        yield return new Figure(name, "heap_first_tenth", first.HeapBytes / 1e6, "MB");
        yield return new Figure(name, "heap_last_tenth", last.HeapBytes / 1e6, "MB");
        yield return new Figure(name, "heap_growth", 100.0 * (last.HeapBytes - first.HeapBytes) / first.HeapBytes, "%");
        yield return new Figure(name, "process_first_tenth", first.ProcessBytes / 1e6, "MB");
        yield return new Figure(name, "process_last_tenth", last.ProcessBytes / 1e6, "MB");
        yield return new Figure(name, "process_growth", 100.0 * (last.ProcessBytes - first.ProcessBytes) / first.ProcessBytes, "%");
        yield return new Figure(name, "matches_per_s_first_tenth", Rate(first, null), "1/s");
        yield return new Figure(name, "matches_per_s_last_tenth", Rate(last, beforeLast), "1/s");
    }
}
