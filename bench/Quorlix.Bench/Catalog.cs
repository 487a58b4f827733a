namespace Quorlix.Bench;

/// <summary>Every scenario the bench knows, in the order they run.</summary>
public static class Catalog
{
    /// <summary>
    /// The game's scenes: one line each; null is the lobby. Each gets a headless and a window scenario. A season, when
    /// given, is written into the record first (a minigame that plays differently by season is measured in its heaviest).
    /// </summary>
    static readonly (string Name, string? Minigame, int? Season)[] scenes =
    {
        ("lobby", null, null),
        ("Game1", "Game1", null),
        ("TachKeo", "TachKeo", null),
        ("Glass", "Glass", 2),
        ("KeoCo", "KeoCo", null),
        ("SutDat_Reskin", "SutDat_Reskin", null),
        ("CraftRunner", "CraftRunner", null),
        ("GameMove", "GameMove", null),
    };

    /// <summary>The game's scenes as listed above: name and minigame (null for the lobby).</summary>
    public static IReadOnlyList<(string Name, string? Minigame, int? Season)> Scenes => scenes;

    public static IReadOnlyList<Scenario> All { get; } = Build();

    static List<Scenario> Build()
    {
        var all = new List<Scenario>(EngineScenarios.All());
        all.AddRange(ArtScenarios.All());
        all.AddRange(WidgetScenarios.All());
        foreach (var (name, minigame, season) in scenes) all.Add(SceneScenario.Create(name, minigame, season));
        foreach (var (name, minigame, season) in scenes) all.Add(WindowScenario.Create("window-" + name, minigame, season));
        all.Add(SeasonScenario.Create());
        all.Add(StartupScenario.Create());
        all.AddRange(SoakScenario.All());
        all.Add(WindowStressScenario.Create());
        return all;
    }
}
