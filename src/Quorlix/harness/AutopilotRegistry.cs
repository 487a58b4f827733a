namespace Quorlix.Harness;

/// <summary>Autopilots by scene name; the game's modules register theirs.</summary>
public static class AutopilotRegistry
{
    static readonly Dictionary<string, Func<AutoplayGoal, IAutopilot>> factories = new();

    public static void Register(string sceneName, Func<AutoplayGoal, IAutopilot> factory) => factories[sceneName] = factory;
    public static bool Has(string sceneName) => factories.ContainsKey(sceneName);
    public static IEnumerable<string> Scenes => factories.Keys;

    public static IAutopilot? Create(string sceneName, AutoplayGoal goal) =>
        factories.TryGetValue(sceneName, out var f) ? f(goal) : null;
}
