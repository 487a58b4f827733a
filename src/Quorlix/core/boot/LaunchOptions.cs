using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix.Core.Boot;

/// <summary>What the command line asks of the boot: a minigame to go straight to (the run writes --season and --level into the record).</summary>
internal static class LaunchOptions
{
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
