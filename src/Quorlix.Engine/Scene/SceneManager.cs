namespace Quorlix.Engine;

/// <summary>Registers scene builders by name and loads them.</summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action> builders = new();

    public static void Register(string name, Action build) => builders[name] = build;
    public static bool IsRegistered(string name) => builders.ContainsKey(name);
    /// <summary>Forgets a scene builder (a run that leaves a scene out).</summary>
    public static void Unregister(string name) => builders.Remove(name);
    internal static Action? Builder(string name) => builders.TryGetValue(name, out var b) ? b : null;
    public static IEnumerable<string> Names => builders.Keys;

    /// <summary>Replaces the current scene at the next frame boundary.</summary>
    public static void LoadScene(string name) => World.Current.Scenes.Request(name);
    /// <summary>Loads in the background; the swap happens at a frame boundary once <see cref="AsyncOperation.allowSceneActivation"/> is true.</summary>
    public static AsyncOperation LoadSceneAsync(string name) => World.Current.Scenes.Request(name);
    /// <summary>Replaces the current scene immediately. For boot code and tests, never from inside a behaviour.</summary>
    public static void LoadSceneNow(string name) => World.Current.Scenes.LoadNow(name);
    public static string ActiveSceneName => World.Current.Scenes.ActiveSceneName;
    public static event Action<string> sceneLoaded
    {
        add => World.Current.Scenes.SceneLoaded += value;
        remove => World.Current.Scenes.SceneLoaded -= value;
    }
}
