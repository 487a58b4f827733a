namespace Quorlix.Harness.Replay;

/// <summary>A cheap look at the game's state at one frame: the record's money and day and how many random draws were taken.</summary>
public readonly record struct ReplayCheck(int Frame, int Gold, int Level, int Season, long Draws)
{
    /// <summary>What differs from <paramref name="seen"/>, in words; null when nothing does.</summary>
    public string? Difference(ReplayCheck seen)
    {
        if (Gold != seen.Gold) return $"gold {seen.Gold} instead of {Gold}";
        if (Level != seen.Level || Season != seen.Season) return $"day {seen.Level} of season {seen.Season} instead of day {Level} of season {Season}";
        if (Draws != seen.Draws) return $"{seen.Draws} random draws instead of {Draws}";
        return null;
    }
}
