using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix.Bench;

/// <summary>Runs the game in-process the way the command line does, with a sampler on every frame boundary.</summary>
public static class SceneRunner
{
    /// <summary>One run; null with <paramref name="problem"/> set when the run could not be made.</summary>
    public static FrameSampler? RunOnce(RunOptions options, int capacity, out string? problem, out string scene)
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
            var run = new GameRun(options, TextWriter.Null, errors)
            {
                FrameBoundary = () => { if (sampler.Running) sampler.Mark(); else sampler.Begin(); },
            };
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
        scene = SceneManager.ActiveSceneName;
        problem = code == 0 ? null : FirstLine(errors.ToString()) ?? $"the run exited with {code}";
        return problem == null ? sampler : null;
    }

    static string? FirstLine(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault()?.Replace("quorlix: ", "");
}
