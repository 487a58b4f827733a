namespace Quorlix.Minigames.Kit;

/// <summary>How a match clock reads: minutes and seconds, two digits each (75 s shows 01:15).</summary>
public static class MatchClock
{
    /// <summary>The longest time a clock shows (99:59); a longer one shows that until it gets there.</summary>
    public const int MaxShown = 99 * 60 + 59;

    /// <summary>Whole seconds as mm:ss, never negative and never more than two digits a side.</summary>
    public static string Format(int seconds)
    {
        int s = Math.Clamp(seconds, 0, MaxShown);
        return $"{s / 60:00}:{s % 60:00}";
    }
}
