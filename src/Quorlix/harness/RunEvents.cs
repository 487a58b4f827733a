namespace Quorlix.Harness;

/// <summary>The game reports the ends of days and seasons here; the run's stop conditions and summary read them.</summary>
public static class RunEvents
{
    /// <summary>How many of the latest outcomes are kept one by one; all of them are counted.</summary>
    public const int KeptOutcomes = 10;

    static readonly List<RunOutcome> outcomes = new();
    static readonly SortedDictionary<string, SortedDictionary<string, int>> counts = new(StringComparer.Ordinal);
    static int lastDayFrame = -1;

    /// <summary>The latest outcomes, oldest first (at most <see cref="KeptOutcomes"/>).</summary>
    public static IReadOnlyList<RunOutcome> Outcomes => outcomes;
    /// <summary>Every day ended in the run, by minigame and then by result.</summary>
    public static IReadOnlyDictionary<string, SortedDictionary<string, int>> Counts => counts;
    /// <summary>How many days ended in the run.</summary>
    public static int DaysEnded { get; private set; }
    public static int SeasonsEnded { get; private set; }
    public static event Action<RunOutcome>? DayEndedRaised;
    public static event Action? SeasonEndedRaised;

    /// <summary>
    /// A match has its result: <paramref name="result"/> is "win" or "lose". Raise it from the one place the
    /// result is decided; a second report of the same day in the same frame is dropped, so a day never counts twice.
    /// <paramref name="practice"/>: the match was a free-play practice (counted like a day, and marked).
    /// </summary>
    public static void DayEnded(string minigame, string result, bool practice = false)
    {
        if (result is not ("win" or "lose")) Quorlix.Engine.Log.Warning($"run: day of {minigame} ended with \"{result}\", expected win or lose");
        var outcome = new RunOutcome(minigame, result, practice);
        int frame = Quorlix.Engine.Time.frameCount;
        if (frame == lastDayFrame && outcomes.Count > 0 && outcomes[^1] == outcome)
        {
            Quorlix.Engine.Log.Info($"run: the end of {minigame} was reported twice in one frame; counted once");
            return;
        }
        lastDayFrame = frame;
        if (outcomes.Count == KeptOutcomes) outcomes.RemoveAt(0);
        outcomes.Add(outcome);
        DaysEnded++;
        if (!counts.TryGetValue(minigame, out var byResult)) counts[minigame] = byResult = new(StringComparer.Ordinal);
        byResult[result] = byResult.GetValueOrDefault(result) + 1;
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
        counts.Clear();
        DaysEnded = 0;
        lastDayFrame = -1;
        SeasonsEnded = 0;
        DayEndedRaised = null;
        SeasonEndedRaised = null;
    }
}
