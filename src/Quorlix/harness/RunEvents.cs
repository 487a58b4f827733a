namespace Quorlix.Harness;

/// <summary>The game reports the ends of days and seasons here; the run's stop conditions and summary read them.</summary>
public static class RunEvents
{
    static readonly List<RunOutcome> outcomes = new();

    public static IReadOnlyList<RunOutcome> Outcomes => outcomes;
    public static int SeasonsEnded { get; private set; }
    public static event Action<RunOutcome>? DayEndedRaised;
    public static event Action? SeasonEndedRaised;

    /// <summary>A result screen opened: <paramref name="result"/> is "win" or "lose".</summary>
    public static void DayEnded(string minigame, string result)
    {
        if (result is not ("win" or "lose")) Quorlix.Engine.Log.Warning($"run: day of {minigame} ended with \"{result}\", expected win or lose");
        var outcome = new RunOutcome(minigame, result);
        outcomes.Add(outcome);
        DayEndedRaised?.Invoke(outcome);
    }

    /// <summary>The fifth day was won and the season-complete screen opened.</summary>
    public static void SeasonEnded()
    {
        SeasonsEnded++;
        SeasonEndedRaised?.Invoke();
    }

    /// <summary>Forgets everything (start of a run).</summary>
    public static void Reset()
    {
        outcomes.Clear();
        SeasonsEnded = 0;
        DayEndedRaised = null;
        SeasonEndedRaised = null;
    }
}
