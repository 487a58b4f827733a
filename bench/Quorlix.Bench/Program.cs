/*
 * Picks a mode from the first argument, or else measures catalog scenarios and prints their
 * figures. Main hands the rest of the arguments to the render, balance or micro runner when one is
 * named; otherwise it settles the settings, checks the scenario names, and only then starts
 * measuring. Each chosen scenario goes through RunOne in turn, its lines are printed as it
 * finishes, and the collected results form the closing table. Bad options or names end with exit
 * code 2 before anything is measured.
 */
using System.Runtime.InteropServices;

namespace Quorlix.Bench;

/// <summary>
/// <c>dotnet run --project bench/Quorlix.Bench -c Release -- [--quick] [--list] [scenario...]</c>:
/// runs the named scenarios (all by default) and prints one <c>bench:</c> line per figure and a table.
/// <c>-- micro [BenchmarkDotNet options]</c> runs the per-call micro benchmarks instead;
/// <c>-- render [options]</c> measures the window renderer on a demo crowd;
/// <c>-- balance [--seeds N] [minigame...]</c> plays seeded matches with a careful and a casual autopilot.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The mode word counts only in first place, and args[1..] drops it so that the runner sees
        // just its own options.
        if (args.Length > 0 && args[0] == "render") return Render.RenderBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "balance") return BalanceReport.Run(args[1..]);
        if (args.Length > 0 && args[0] == "micro")
        {
            BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args[1..]);
            return 0;
        }
        var settings = args.Contains("--quick") ? BenchSettings.Quick : BenchSettings.Full;
        // Checked before --list, so a malformed stress option ends the run even when only the list
        // was asked for.
        if (!TryStressOptions(args, ref settings, out string? bad))
        {
            Console.Error.WriteLine($"bench: {bad}");
            return 2;
        }
        if (args.Contains("--list"))
        {
            foreach (var s in Catalog.All) Console.WriteLine($"{s.Name,-20} {s.Description}");
            return 0;
        }
        var names = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
        var unknown = names.Where(n => Catalog.All.All(s => s.Name != n)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"bench: unknown scenario {string.Join(", ", unknown)} (try --list)");
            return 2;
        }
        // Filtering the catalog, not the names, keeps catalog order and runs a scenario once even
        // if named twice. Naming one also runs it when it is outside the default set.
        var chosen = names.Count == 0 ? Catalog.All.Where(s => s.InDefaultSet).ToList() : Catalog.All.Where(s => names.Contains(s.Name)).ToList();

        Console.WriteLine($"bench: machine=\"{Machine()}\" runs={settings.Runs}");
        var results = new List<(Scenario, ScenarioResult)>();
        foreach (var scenario in chosen)
        {
            var result = RunOne(scenario, settings);
            results.Add((scenario, result));
            if (result.Skipped != null) Console.WriteLine(Report.SkipLine(scenario.Name, result.Skipped));
            foreach (var f in result.Figures) Console.WriteLine(Report.Line(f));
        }
        Console.WriteLine();
        Report.Table(Console.Out, results);
        return 0;
    }

    /// <summary>
    /// Reads <c>--stress-runs=N</c>, <c>--stress-jobs=J</c> and <c>--stress-seed=S</c> (whole numbers of at least 1) and
    /// <c>--stress-scene=NAME</c> (a scene of the catalog).
    /// </summary>
    static bool TryStressOptions(string[] args, ref BenchSettings settings, out string? problem)
    {
        problem = null;
        foreach (var a in args)
        {
            // Splits at the first equals sign only: "--stress-runs=4" gives "--stress-runs" and
            // "4", while a bare "--stress-runs" gives one part and is refused below.
            var parts = a.Split('=', 2);
            if (parts[0] == "--stress-scene")
            {
                if (parts.Length < 2 || Catalog.Scenes.All(s => s.Name != parts[1]))
                {
                    problem = $"--stress-scene wants a scene of the catalog: {string.Join(", ", Catalog.Scenes.Select(s => s.Name))}";
                    return false;
                }
                settings = settings with { StressScene = parts[1] };
                continue;
            }
            // Other arguments, such as --quick and scenario names, are passed over here without
            // complaint.
            if (parts[0] is not ("--stress-runs" or "--stress-jobs" or "--stress-seed")) continue;
            if (parts.Length < 2 || !int.TryParse(parts[1], out int n) || n < 1)
            {
                problem = $"{parts[0]} wants a whole number of at least 1, as {parts[0]}=4";
                return false;
            }
            settings = parts[0] switch
            {
                "--stress-runs" => settings with { StressRuns = n },
                "--stress-jobs" => settings with { StressJobs = n },
                _ => settings with { StressSeed = n },
            };
        }
        return true;
    }

    /// <summary>
    /// Turns an exception into a skipped result carrying its type and message, so one failing
    /// scenario does not cost the others their run or the table.
    /// </summary>
    static ScenarioResult RunOne(Scenario scenario, BenchSettings settings)
    {
        try { return scenario.Run(settings); }
        catch (Exception e) { return ScenarioResult.Skip($"failed: {e.GetType().Name}: {e.Message}"); }
    }

    static string Machine() =>
        $"{Environment.ProcessorCount} cpu, {RuntimeInformation.OSDescription.Trim()}, {RuntimeInformation.FrameworkDescription}, {CpuModel()}";

    static string CpuModel()
    {
        try
        {
            // Where this file does not exist the read throws an IOException, which the catch turns
            // into "unknown cpu".
            var line = File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal));
            return line?.Split(':', 2)[1].Trim() ?? "unknown cpu";
        }
        catch (IOException) { return "unknown cpu"; }
    }
}
