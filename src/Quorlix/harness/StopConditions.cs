using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>
/// When a run ends: after <c>--seconds</c> of game time, at the <c>--until</c> event, or (headless, with neither)
/// after a default limit. Game time can stand still (a paused screen), so real time is capped too.
/// </summary>
internal sealed class StopConditions
{
    public const float HeadlessDefaultSeconds = 600f;
    readonly float? gameSeconds;
    readonly float? realLimit;
    readonly StopEvent? until;

    public string? Reason { get; private set; }

    public StopConditions(RunOptions options)
    {
        until = options.Until;
        gameSeconds = options.Seconds;
        if (gameSeconds == null && options.Headless)
        {
            gameSeconds = HeadlessDefaultSeconds;
            Log.Info($"run: headless with no --seconds: stopping after {HeadlessDefaultSeconds:0} s of game time at most");
        }
        if (gameSeconds is float s) realLimit = MathF.Max(2f * s, s + 60f);
    }

    public bool ShouldStop()
    {
        if (Reason != null) return true;
        if (until == StopEvent.DayEnd && RunEvents.Outcomes.Count > 0) Reason = "day-end";
        else if (until == StopEvent.SeasonEnd && RunEvents.SeasonsEnded > 0) Reason = "season-end";
        else if (gameSeconds is float s && Time.time >= s - 1e-4f) Reason = "seconds";
        else if (realLimit is float r && Time.unscaledTime >= r)
        {
            Reason = "time-limit";
            Log.Warning($"run: game time stood still; stopped after {r:0} s of real time");
        }
        return Reason != null;
    }
}
