using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix.Bench;

/// <summary>
/// Runs the game in-process the way the command line does, sampling every frame boundary once the scene
/// being measured is up (the boot and the transition before it are not counted).
/// </summary>
public static class SceneRunner
{
    /// <summary>
    /// One run, sampled while <paramref name="scene"/> is the active scene (any scene when null), from
    /// <paramref name="settleSeconds"/> of game time after it came up, ending after <paramref name="sampleSeconds"/>
    /// of game time sampled when given. <paramref name="atStart"/> runs at the first frame boundary, once the game's
    /// modules are in. Null with <paramref name="problem"/> set when the run failed or never reached the scene.
    /// </summary>
    public static FrameSampler? RunOnce(RunOptions options, string? scene, float? sampleSeconds, int capacity, out string? problem,
        float settleSeconds = 0f, Action? atStart = null)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "quorlix-bench-" + Guid.NewGuid().ToString("N"));
        options.DataDir = dataDir;
        var sampler = new FrameSampler(capacity);
        var errors = new StringWriter();
        bool quiet = Log.Quiet;
        Log.Quiet = true;
        int code;
        try
        {
            GameModules.Install();
            float? cameUp = null;
            bool started = false;
            bool Boundary()
            {
                if (!started) { started = true; atStart?.Invoke(); }
                return Sample(sampler, scene, sampleSeconds, settleSeconds, ref cameUp);
            }
            var run = new GameRun(options, TextWriter.Null, errors) { FrameBoundary = Boundary };
            code = run.Execute();
            sampler.End();
        }
        finally
        {
            Log.Quiet = quiet;
            PlayerPrefs.OpenInMemory();
            RunOptions.Current = new RunOptions();
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
        problem = code == 0 ? null : FirstLine(errors.ToString()) ?? $"the run exited with {code}";
        if (problem == null && sampler.Count == 0) problem = $"the run never reached {scene}";
        return problem == null ? sampler : null;
    }

    /// <summary>
    /// The scene a scenario samples: the minigame's for its first season, or the lobby when null. The game's
    /// modules are put in first, since they name the lobby.
    /// </summary>
    public static string? SceneOf(string? minigame)
    {
        GameModules.Install();
        return minigame == null ? GameRegistry.LobbyScene : GameRegistry.SceneFor(minigame, 0);
    }

    /// <summary>True when the lobby scene is in the game.</summary>
    public static bool LobbyBuilt => GameRegistry.LobbyScene is string lobby && SceneManager.IsRegistered(lobby);

    static bool Sample(FrameSampler sampler, string? scene, float? sampleSeconds, float settleSeconds, ref float? cameUp)
    {
        bool inScene = scene == null || SceneManager.ActiveSceneName == scene;
        if (sampler.Running)
        {
            if (!inScene) { sampler.End(); return true; }
            sampler.Mark();
            return sampleSeconds is float s && sampler.GameSeconds >= s;
        }
        if (!inScene || sampler.Count > 0) return false;
        cameUp ??= Time.time;
        if (Time.time - cameUp.Value >= settleSeconds) sampler.Begin();
        return false;
    }

    static string? FirstLine(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault()?.Replace("quorlix: ", "");
}
