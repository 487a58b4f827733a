namespace Quorlix.Harness;

/// <summary>
/// How the game plugs into a run: its modules (each registers scenes, templates and autopilots), the name of
/// the boot scene, and readers the harness uses for the summary and the stop conditions. A run calls every
/// module once, after the host exists and before the first scene loads.
/// </summary>
public static class GameRegistry
{
    static readonly Dictionary<string, Action> modules = new();

    /// <summary>The scene a normal run starts with.</summary>
    public static string BootScene { get; set; } = "Boot";

    /// <summary>The lobby between days; runs that follow the days (<c>--until</c> without <c>--start</c>) need it. Null: none.</summary>
    public static string? LobbyScene { get; set; }

    /// <summary>The player's level, season and gold right now; null while there is no record yet.</summary>
    public static Func<RunRecord?>? Record { get; set; }

    /// <summary>
    /// The scene of a minigame in a season (for <c>--start</c> without a boot scene, and for the season harness).
    /// Null: minigame names are scene names.
    /// </summary>
    public static Func<string, int, string>? SceneOfMinigame { get; set; }

    /// <summary>The minigame names <c>--start</c> accepts; empty: any registered scene.</summary>
    public static IReadOnlyList<string> Minigames { get; set; } = Array.Empty<string>();

    /// <summary>
    /// The minigame the game is about to play (the record's current day), or null when it cannot tell yet.
    /// The season harness stops when that minigame's scene is not built.
    /// </summary>
    public static Func<string?>? NextMinigame { get; set; }

    /// <summary>
    /// True while a day's end still waits for the player (a result screen or popup is up, or the next scene is
    /// loading); the season harness only judges the next day once the lobby is at rest. Null: never.
    /// </summary>
    public static Func<bool>? DayPending { get; set; }

    /// <summary>Writes <c>--season</c> and <c>--level</c> into the stored record before boot; null: the game has no record yet.</summary>
    public static Action<int?, int?>? PrepareRecord { get; set; }

    /// <summary>Adds (or replaces) a module under a name; adding the same name twice keeps one.</summary>
    public static void Add(string name, Action register) => modules[name] = register;

    public static void Remove(string name) => modules.Remove(name);

    public static IEnumerable<string> Modules => modules.Keys;

    /// <summary>Modules that runs skip while they are listed here (a run that plays as if a minigame were not built).</summary>
    public static HashSet<string> LeftOut { get; } = new();

    public static void RunAll()
    {
        foreach (var (name, register) in modules)
            if (!LeftOut.Contains(name)) register();
    }

    public static string SceneFor(string minigame, int season) => SceneOfMinigame?.Invoke(minigame, season) ?? minigame;

    /// <summary>The record, or zeros when the game has none (or reading it failed).</summary>
    public static RunRecord ReadRecord()
    {
        try { return Record?.Invoke() ?? default; }
        catch (Exception e)
        {
            Quorlix.Engine.Log.Exception(e, "reading the record");
            return default;
        }
    }
}
