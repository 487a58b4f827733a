namespace Quorlix.Bench;

/// <summary>Every scenario the bench knows, in the order they run.</summary>
public static class Catalog
{
    /// <summary>The game's scenes: one line each; null is the lobby. Each gets a headless and a window scenario.</summary>
    static readonly (string Name, string? Minigame)[] scenes =
    {
        ("lobby", null),
        ("Game1", "Game1"),
        ("TachKeo", "TachKeo"),
    };

    /// <summary>The game's scenes as listed above: name and minigame (null for the lobby).</summary>
    public static IReadOnlyList<(string Name, string? Minigame)> Scenes => scenes;

    public static IReadOnlyList<Scenario> All { get; } = Build();

    static List<Scenario> Build()
    {
        var all = new List<Scenario>(EngineScenarios.All());
        all.AddRange(ArtScenarios.All());
        foreach (var (name, minigame) in scenes) all.Add(SceneScenario.Create(name, minigame));
        foreach (var (name, minigame) in scenes) all.Add(WindowScenario.Create("window-" + name, minigame));
        all.Add(StartupScenario.Create());
        all.Add(WindowStressScenario.Create());
        return all;
    }
}
