using System.Diagnostics;

namespace Quorlix.Tests.Crash;

/// <summary>The game as a separate process on a data folder, run to its end or killed outright.</summary>
static class ChildGame
{
    static string GameDll => Path.Combine(AppContext.BaseDirectory, "Quorlix.dll");

    public static Process Start(string dataFolder, int seed, params string[] extra)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        start.ArgumentList.Add(GameDll);
        foreach (string a in new[] { "--headless", "--data-dir", dataFolder, "--seed", seed.ToString() }.Concat(extra))
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        // Drain both streams so the child never blocks on a full pipe.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>SIGKILL: no quit handler, no flush, nothing the game can do about it.</summary>
    public static void Kill(Process process)
    {
        try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        process.WaitForExit();
    }
}
