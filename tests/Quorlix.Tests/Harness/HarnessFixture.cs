using System.Text.Json;
using Quorlix.Engine;
using Quorlix.Core.Game;
using Quorlix.Harness;

namespace Quorlix.Tests.Harness;

/// <summary>Runs the program in-process on a fresh data folder and keeps what it printed.</summary>
sealed class HarnessFixture : IDisposable
{
    public readonly string DataDir = Path.Combine(Path.GetTempPath(), "quorlix-run-" + Guid.NewGuid().ToString("N"));
    readonly List<string> modules = new();
    public string Out = "";
    public string Err = "";

    /// <summary>Adds a game module for this fixture's runs (removed again on dispose).</summary>
    public void AddModule(string name, Action register)
    {
        GameRegistry.Add(name, register);
        modules.Add(name);
    }

    /// <summary>Steps <paramref name="watcher"/> in every scene of this fixture's autoplay runs, after the game's autopilots (removed on dispose).</summary>
    public void AddWatcher(string name, IAutopilot watcher)
    {
        AddModule(name, () => AutopilotRegistry.RegisterEverywhere(name, _ => watcher));
        watchers.Add(name);
    }

    readonly List<string> watchers = new();

    /// <summary>Leaves a minigame out of this fixture's runs, as if it were not built yet (put back on dispose).</summary>
    public void WithoutMinigame(Minigame minigame)
    {
        GameRegistry.LeftOut.Add(minigame.ToString());
        SceneManager.Unregister(minigame.ToString());
    }

    /// <summary>The days of a season, in order, whose minigame is in the game.</summary>
    public static Minigame[] BuiltDays()
    {
        var built = GameModules.Minigames.Select(m => m.Minigame).ToHashSet();
        var days = new List<Minigame>();
        for (int level = 0; GameManager.MinigameForLevel(level) is Minigame m && built.Contains(m); level++) days.Add(m);
        return days.ToArray();
    }

    /// <summary>Runs with <c>--data-dir</c> pointing at the fixture's folder; returns the exit code.</summary>
    public int Run(params string[] args) => RunAsGiven(args.Concat(new[] { "--data-dir", DataDir }).ToArray());

    /// <summary>Runs with exactly these arguments; returns the exit code.</summary>
    public int RunAsGiven(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Program.Run(args, stdout, stderr);
        Out = stdout.ToString();
        Err = stderr.ToString();
        return code;
    }

    /// <summary>The run's summary: exactly one line starting with "summary: ", parsed.</summary>
    public JsonElement Summary()
    {
        var lines = Out.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith(RunSummary.Prefix)).ToList();
        Assert.Single(lines);
        return JsonDocument.Parse(lines[0][RunSummary.Prefix.Length..]).RootElement.Clone();
    }

    public void Dispose()
    {
        foreach (var m in modules) GameRegistry.Remove(m);
        foreach (var w in watchers) AutopilotRegistry.UnregisterEverywhere(w);
        GameRegistry.LeftOut.Clear();
        GameRegistry.BootScene = "Boot";
        RunOptions.Current = new RunOptions();
        PlayerPrefs.OpenInMemory();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
