using Quorlix.Harness;
using Quorlix.Engine;

namespace Quorlix;

/// <summary>What the command line asks of the boot: a season and day to start from, a minigame to go straight to.</summary>
internal static class LaunchOptions
{
    /// <summary>Writes the asked-for season and day into the freshly loaded record.</summary>
    public static void ApplyTo(PlayerData record)
    {
        var o = RunOptions.Current;
        if (o.Season is int season) record.season = Math.Max(0, season);
        if (o.Level is int level) record.level = Math.Clamp(level, 0, GameManager.DaysPerSeason - 1);
    }

    /// <summary>The minigame to go straight to after boot, or null for the lobby.</summary>
    public static Minigame? StartMinigame()
    {
        string? name = RunOptions.Current.Start;
        if (string.IsNullOrEmpty(name)) return null;
        if (Enum.TryParse<Minigame>(name, ignoreCase: true, out var m) && Enum.IsDefined(m)) return m;
        Log.Error($"boot: --start {name} is not a minigame (one of {string.Join(", ", Enum.GetNames<Minigame>())}); going to the lobby");
        return null;
    }
}
