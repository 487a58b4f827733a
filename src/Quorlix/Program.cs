using Quorlix.Harness;

namespace Quorlix;

/// <summary>The command line: reads the options, runs the game, prints the summary line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try { return Run(args, Console.Out, Console.Error); }
        catch (Exception e)
        {
            Console.Error.WriteLine($"quorlix: {e.GetType().Name}: {e.Message}");
            return 1;
        }
    }

    /// <summary>The whole program with its streams given (tests run it in-process).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        var parsed = OptionParser.Parse(args);
        if (parsed.Help) { stdout.Write(Usage.Text); return 0; }
        if (parsed.Error != null || parsed.Options == null) { stderr.WriteLine(parsed.Error); return 2; }
        // The game's modules are only listed here (nothing runs yet), so the preflight can check minigame names.
        GameModules.Install();
        if (RunPreflight.Check(parsed.Options) is string problem) { stderr.WriteLine("quorlix: " + problem); return 2; }
        return new GameRun(parsed.Options, stdout, stderr).Execute();
    }
}
