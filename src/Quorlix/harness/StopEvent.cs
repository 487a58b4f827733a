namespace Quorlix.Harness;

/// <summary>Events that can end a run (<c>--until</c>).</summary>
public enum StopEvent
{
    /// <summary>A result screen opened: the day was won or lost.</summary>
    DayEnd,
    SeasonEnd,
}
