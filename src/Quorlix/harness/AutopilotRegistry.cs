namespace Quorlix.Harness;

/// <summary>
/// Autopilots by scene name, and the shell's autopilots that play in every scene (the popups and result screens
/// that stay up across scene changes); the game's modules register theirs.
/// </summary>
public static class AutopilotRegistry
{
    static readonly Dictionary<string, Func<AutoplayGoal, IAutopilot>> factories = new();
    static readonly Dictionary<string, Func<AutoplayGoal, IAutopilot>> everywhere = new();

    public static void Register(string sceneName, Func<AutoplayGoal, IAutopilot> factory) => factories[sceneName] = factory;
    public static bool Has(string sceneName) => factories.ContainsKey(sceneName);
    public static IEnumerable<string> Scenes => factories.Keys;

    public static IAutopilot? Create(string sceneName, AutoplayGoal goal) =>
        factories.TryGetValue(sceneName, out var f) ? f(goal) : null;

    /// <summary>An autopilot stepped in every scene, for the whole run, after the scene's own; one per name.</summary>
    public static void RegisterEverywhere(string name, Func<AutoplayGoal, IAutopilot> factory) => everywhere[name] = factory;

    /// <summary>Forgets an autopilot of every scene (one a test added for its own runs).</summary>
    public static void UnregisterEverywhere(string name) => everywhere.Remove(name);

    public static IReadOnlyList<IAutopilot> CreateEverywhere(AutoplayGoal goal) => everywhere.Values.Select(f => f(goal)).ToList();
}
