using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>Which scene a run opens with: a gallery, the boot scene, the asked minigame directly, or the placeholder.</summary>
internal static class FirstScene
{
    /// <summary>The empty scene a run opens while the game has no boot scene.</summary>
    public const string Placeholder = "Empty";

    /// <summary>The scene to load, or null with the line explaining why the run cannot start.</summary>
    public static string? Choose(RunOptions options, out string? problem)
    {
        problem = null;
        if (options.GalleryScene is string gallery)
        {
            if (SceneManager.IsRegistered(gallery)) return gallery;
            problem = $"no gallery named \"{options.Gallery}\" (scene {gallery} is not built)";
            return null;
        }
        if (options.Start is string start && StartProblem(start, options) is string startProblem)
        {
            problem = startProblem;
            return null;
        }
        if (options.Practice is string practice && PracticeProblem(practice, options) is string practiceProblem)
        {
            problem = practiceProblem;
            return null;
        }
        string boot = GameRegistry.BootScene;
        if (SceneManager.IsRegistered(boot)) return boot;
        if (options.Start is string direct)
        {
            string scene = GameRegistry.SceneFor(direct, SeasonOf(options));
            Log.Info($"run: the game has no \"{boot}\" scene yet; opening {scene} directly");
            return scene;
        }
        SceneManager.Register(Placeholder, () => { });
        Log.Info($"run: the game has no \"{boot}\" scene yet; running an empty placeholder scene");
        return Placeholder;
    }

    /// <summary>The name was checked before the run (<see cref="RunPreflight"/>); the minigame must also be built.</summary>
    static string? StartProblem(string start, RunOptions options)
    {
        string scene = GameRegistry.SceneFor(start, SeasonOf(options));
        return SceneManager.IsRegistered(scene) ? null : $"--start {start}: that minigame is not built yet (no scene {scene})";
    }

    /// <summary>Practice is reached from the lobby (its name and options were checked before the run): both must be built.</summary>
    static string? PracticeProblem(string practice, RunOptions options)
    {
        if (!SceneManager.IsRegistered(GameRegistry.BootScene)) return "--practice needs the lobby, which is not built";
        string scene = GameRegistry.SceneFor(practice, SeasonOf(options));
        return SceneManager.IsRegistered(scene) ? null : $"--practice {practice}: that minigame is not built yet (no scene {scene})";
    }

    static int SeasonOf(RunOptions options) => options.Season ?? GameRegistry.ReadRecord().Season;
}
