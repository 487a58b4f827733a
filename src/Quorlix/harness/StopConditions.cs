using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>
/// When a run ends: after <c>--seconds</c> of game time, at the <c>--until</c> event, when the autopilot (or a run
/// following the days) is back in the lobby and the day to play next is a minigame that is not built, when a
/// season run playing to lose is back in the lobby after its lost day (the season cannot move on), or (headless,
/// with neither limit) after a default limit.
/// Game time can stand still (a paused screen), so real time is capped too, on a clock of the run's own
/// (see <see cref="UseRealClock"/>) that no time scale or rounding of the game clock can stop.
/// </summary>
internal sealed class StopConditions
{
    public const float HeadlessDefaultSeconds = 600f;
    readonly double? gameSeconds;
    readonly double? realLimit;
    Func<double> realSeconds = WallClock();
    readonly StopEvent? until;
    readonly bool followsDays;
    readonly bool autopilotPressesPlay;
    readonly bool playsToLose;

    public string? Reason { get; private set; }

    public StopConditions(RunOptions options)
    {
        until = options.Until;
        followsDays = until != null && options.Start == null && options.Gallery == null;
        // Back in the lobby the autopilot presses play: on a day not built it would do so for ever.
        autopilotPressesPlay = options.Autoplay != null && options.Gallery == null;
        playsToLose = options.Autoplay == AutoplayGoal.Lose;
        gameSeconds = options.Seconds;
        if (gameSeconds == null && options.Headless)
        {
            gameSeconds = HeadlessDefaultSeconds;
            Log.Info($"run: headless with no --seconds: stopping after {HeadlessDefaultSeconds:0} s of game time at most");
        }
        if (gameSeconds is double s) realLimit = Math.Max(2 * s, s + 60);
    }

    /// <summary>The real seconds the run has lasted: the virtual clock's frames headless, a stopwatch in the window.</summary>
    public void UseRealClock(Func<double> seconds) => realSeconds = seconds;

    public static Func<double> WallClock()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        return () => watch.Elapsed.TotalSeconds;
    }

    /// <summary>Called once the first scene is known: following the days makes no sense without the game's lobby.</summary>
    public void Begin(string firstScene)
    {
        if (!followsDays) return;
        bool noLobby = firstScene == FirstScene.Placeholder
                       || (GameRegistry.LobbyScene is string lobby && !SceneManager.IsRegistered(lobby));
        if (!noLobby) return;
        Log.Info("run: the lobby is not built yet, so the days cannot be followed; stopping");
        Reason = "not-built";
    }

    /// <summary>Ends the run for a reason of its own (a replay reached its end or diverged).</summary>
    public void End(string reason) => Reason ??= reason;

    public bool ShouldStop()
    {
        Reason ??= EventReached() ?? DaysEnded() ?? LimitReached();
        return Reason != null;
    }

    string? EventReached()
    {
        if (until == StopEvent.DayEnd && RunEvents.Outcomes.Count > 0) return "day-end";
        if (until == StopEvent.SeasonEnd && RunEvents.SeasonsEnded > 0) return "season-end";
        return null;
    }

    string? DaysEnded() => (followsDays || autopilotPressesPlay) && InLobbyAtRest() ? NextDayUnplayable() : null;

    string? LimitReached()
    {
        if (gameSeconds is double s && Time.timeAsDouble >= s - 1e-4) return "seconds";
        if (realLimit is not double r || realSeconds() < r) return null;
        Log.Warning($"run: game time stood still; stopped after {r:0} s of real time");
        return "time-limit";
    }

    /// <summary>Back in the lobby with no day's result waiting for an answer.</summary>
    static bool InLobbyAtRest() =>
        SceneManager.ActiveSceneName == GameRegistry.LobbyScene && GameRegistry.DayPending?.Invoke() != true;

    /// <summary>Why the days cannot be followed any further (said in the log), or null while they can.</summary>
    string? NextDayUnplayable()
    {
        if (NextDayNotBuilt() is string missing)
        {
            Log.Info($"run: the next day plays {missing}, which is not built yet; stopping");
            return "not-built";
        }
        // A lost practice moves no day: the season can still go on after it.
        if (followsDays && playsToLose && RunEvents.Outcomes.Count > 0 && RunEvents.Outcomes[^1] is { Result: "lose", Practice: false })
        {
            Log.Info("run: playing to lose, the season cannot move on; stopping after the lost day");
            return "lost";
        }
        return null;
    }

    static string? NextDayNotBuilt()
    {
        if (GameRegistry.NextMinigame?.Invoke() is not string minigame) return null;
        string scene = GameRegistry.SceneFor(minigame, GameRegistry.ReadRecord().Season);
        return SceneManager.IsRegistered(scene) ? null : minigame;
    }
}
