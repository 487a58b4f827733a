/*
 * Plays seeded matches of each chosen minigame with two autopilots and condenses each batch into
 * figures and one table row. Run parses the arguments, then for every module and player calls Play
 * once per seed and passes the list to Report. Play drives a complete headless game in this
 * process and watches it through a callback at frame boundaries. Because matches share
 * process-wide state such as logging, preferences and run options, they run one after another and
 * Play resets that state after each.
 */
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Minigames.Kit;
using Quorlix.Screens.Results;

namespace Quorlix.Bench;

/// <summary>
/// <c>bench balance [--seeds N] [minigame...]</c>: plays N seeded matches of each minigame headless with the careful
/// win autopilot and again with the casual one (<c>--autoplay=casual</c>: the same player with its finger a quarter
/// of a second late and hesitating now and then), and prints per minigame the win rate of each, the median match
/// length, the revives offered and taken and the money the result screens pay.
/// </summary>
public static class BalanceReport
{
    public static int Run(string[] args)
    {
        int seeds = 30;
        var names = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            // A missing, non-numeric or non-positive count fails this test, so "--seeds 0" falls
            // through to the unknown option error. The extra i++ steps over the number, which
            // would otherwise be taken for a minigame name.
            if (args[i] == "--seeds" && i + 1 < args.Length && int.TryParse(args[i + 1], out int n) && n > 0) { seeds = n; i++; }
            else if (!args[i].StartsWith("--", StringComparison.Ordinal)) names.Add(args[i]);
            else { Console.Error.WriteLine($"bench balance: unknown option {args[i]}"); return 2; }
        }
        // Must come before the module list is read on the next line.
        GameModules.Install();
        var modules = GameModules.Minigames.Where(m => names.Count == 0 || names.Contains(m.Minigame.ToString())).ToList();
        if (names.Count > 0 && modules.Count != names.Count)
        {
            Console.Error.WriteLine($"bench balance: unknown minigame among {string.Join(", ", names)}");
            return 2;
        }
        var rows = new List<string>();
        foreach (var module in modules)
            foreach (bool casual in new[] { false, true })
            {
                // Both players get the same seeds, 1 to N, so their rows compare like with like.
                // ToList plays the matches here, once, before Report goes over the results several
                // times.
                var runs = Enumerable.Range(1, seeds).Select(seed => Play(module, seed, casual)).ToList();
                rows.Add(Report(module.Minigame.ToString(), casual ? "casual" : "careful", runs));
            }
        Console.WriteLine();
        Console.WriteLine($"{"minigame",-14} {"player",-8} {"wins",7} {"median s",9} {"revives offered/taken",22} {"money/match",12}");
        foreach (var r in rows) Console.WriteLine(r);
        return 0;
    }

    static string Report(string minigame, string player, List<BalanceRun> runs)
    {
        // The seed count is at least 1, so neither this division nor the average below meets an
        // empty list. 27 wins in 30 give 0.9.
        double winRate = runs.Count(r => r.Won) / (double)runs.Count;
        double median = Stats.Median(runs.Select(r => r.MatchSeconds).ToList());
        int offered = runs.Sum(r => r.RevivesOffered), taken = runs.Sum(r => r.RevivesTaken);
        double money = runs.Average(r => r.Money);
        string scenario = $"balance-{minigame}-{player}";
        Console.WriteLine(Quorlix.Bench.Report.Line(new Figure(scenario, "win_rate", Math.Round(winRate, 3), "ratio")));
        Console.WriteLine(Quorlix.Bench.Report.Line(new Figure(scenario, "median_match_s", Math.Round(median, 1), "s")));
        Console.WriteLine(Quorlix.Bench.Report.Line(new Figure(scenario, "revives_offered", offered, "count")));
        Console.WriteLine(Quorlix.Bench.Report.Line(new Figure(scenario, "revives_taken", taken, "count")));
        Console.WriteLine(Quorlix.Bench.Report.Line(new Figure(scenario, "money_per_match", Math.Round(money, 1), "gold")));
        return $"{minigame,-14} {player,-8} {winRate,7:P0} {median,9:0.0} {$"{offered}/{taken}",22} {money,12:0}";
    }

    static BalanceRun Play(MinigameModule module, int seed, bool casual)
    {
        var options = new RunOptions { Headless = true, Start = module.Minigame.ToString(), Autoplay = AutoplayGoal.Win, Casual = casual, Until = StopEvent.DayEnd, Seconds = 400f, Seed = seed };
        // A new directory for each match keeps saved data from carrying over into the next; it is
        // deleted in the cleanup below.
        options.DataDir = Path.Combine(Path.GetTempPath(), "quorlix-balance-" + Guid.NewGuid().ToString("N"));
        double? start = null, end = null;
        int offered = 0, taken = 0;
        // Times the match from the load of the module's own scene, leaving boot and earlier scenes
        // out.
        void Loaded(string scene) { if (module.SceneNames.Contains(scene)) start = Time.timeAsDouble; }
        bool listening = false;
        bool Boundary()
        {
            // Subscribes at the first boundary, with the run already under way; the flag keeps
            // later frames from adding the handler again.
            if (!listening) { listening = true; SceneManager.sceneLoaded += Loaded; }
            // Keeps the highest count seen, so a shell that resets its counters later does not
            // erase them.
            offered = Math.Max(offered, module.Shell.RevivesOffered);
            taken = Math.Max(taken, module.Shell.RevivesTaken);
            // Only the first frame that finds the match over sets the end; time spent on the
            // screens afterwards is not counted.
            if (end == null && module.Shell.IsOver) end = Time.timeAsDouble;
            return false;
        }
        bool quiet = Log.Quiet;
        Log.Quiet = true;
        try
        {
            new GameRun(options, TextWriter.Null, TextWriter.Null) { FrameBoundary = Boundary }.Execute();
        }
        finally
        {
            // An InvalidOperationException from unsubscribing is swallowed so that the remaining
            // resets still happen.
            if (listening) try { SceneManager.sceneLoaded -= Loaded; } catch (InvalidOperationException) { }
            Log.Quiet = quiet;
            PlayerPrefs.OpenInMemory();
            RunOptions.Current = new RunOptions();
            try { Directory.Delete(options.DataDir, recursive: true); } catch (IOException) { }
        }
        // The first recorded outcome decides, and a run that recorded none counts as not won.
        bool won = RunEvents.Outcomes.Count > 0 && RunEvents.Outcomes[0].Result == "win";
        // Start 12.5 and end 72.5 give 60 seconds; if either moment was never seen, the length is
        // NaN.
        double length = start is double s && end is double e ? e - s : double.NaN;
        return new BalanceRun(won, length, offered, taken, won ? CanvasVictory.Reward : CanvasFail.Reward);
    }
}
