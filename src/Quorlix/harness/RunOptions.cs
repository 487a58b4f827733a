namespace Quorlix.Harness;

/// <summary>What the command line asked for. The game reads <see cref="Current"/> (for example the start minigame, season and level).</summary>
public sealed class RunOptions
{
    /// <summary>The options of the run in progress (defaults when the game runs inside a test host).</summary>
    public static RunOptions Current { get; set; } = new();

    public bool Headless { get; set; }
    /// <summary>Null: nobody plays for the player.</summary>
    public AutoplayGoal? Autoplay { get; set; }
    /// <summary>The autopilot plays to win as a casual player would: its finger a quarter of a second late, with hesitations.</summary>
    public bool Casual { get; set; }
    /// <summary>The minigames' autopilots play by the keyboard alone (the arrows, Space, Tab and Enter), not the finger.</summary>
    public bool ByKeys { get; set; }
    /// <summary>After boot go straight to this minigame instead of the lobby.</summary>
    public string? Start { get; set; }
    /// <summary>The autopilot opens the lobby's free-play panel and plays this minigame as practice first.</summary>
    public string? Practice { get; set; }
    public int? Season { get; set; }
    public int? Level { get; set; }
    /// <summary>Stop after this many seconds of game time.</summary>
    public float? Seconds { get; set; }
    public StopEvent? Until { get; set; }
    public int? Seed { get; set; }
    public string? DataDir { get; set; }
    public string? Screenshot { get; set; }
    public List<ScheduledScreenshot> ScreenshotsAt { get; } = new();
    /// <summary>Touches at given moments of the run (<c>--tap</c>); while any are asked for, the result screens are left to them.</summary>
    public List<ScheduledTap> Taps { get; } = new();
    /// <summary><c>--key</c>: key presses at given run seconds.</summary>
    public List<ScheduledKey> Keys { get; } = new();
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public bool SizeGiven { get; set; }
    public bool Fullscreen { get; set; }
    public bool Uncapped { get; set; }
    /// <summary>Development build: analytics and attribution send nothing.</summary>
    public bool Dev { get; set; }
    public string? AudioOut { get; set; }
    /// <summary>Write a replay of the run here (<c>--record</c>).</summary>
    public string? Record { get; set; }
    /// <summary>Play this replay instead of taking input (<c>--replay</c>).</summary>
    public string? Replay { get; set; }
    /// <summary>The gallery to show (scene "Gallery" + the name with a capital first letter).</summary>
    public string? Gallery { get; set; }

    public string? GalleryScene => Gallery == null ? null : "Gallery" + char.ToUpperInvariant(Gallery[0]) + Gallery[1..];
}
