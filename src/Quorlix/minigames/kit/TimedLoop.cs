namespace Quorlix.Minigames.Kit;

/// <summary>
/// A repeating timed sequence stepped by its owner in game time: each step acts and says how long to wait before
/// the next. Stopping keeps its place, so starting again resumes it where it stood; a wait ends on the first frame
/// at which it has elapsed, and the waits add up without drift.
/// </summary>
public sealed class TimedLoop
{
    readonly Func<int, float> step;
    float wait;
    int phase;

    /// <param name="step">Acts for step number n (0, 1, 2 …) and returns the seconds until the next step.</param>
    /// <param name="firstWait">Seconds before the first step.</param>
    public TimedLoop(Func<int, float> step, float firstWait = 0f)
    {
        this.step = step;
        wait = firstWait;
    }

    public bool Running { get; private set; }
    public int Phase => phase;

    public void Start() => Running = true;
    public void Stop() => Running = false;

    /// <summary>Starts over from the first step after <paramref name="firstWait"/>.</summary>
    public void Restart(float firstWait = 0f)
    {
        phase = 0;
        wait = firstWait;
        Running = true;
    }

    public void Tick(float dt)
    {
        if (!Running) return;
        wait -= dt;
        // A step may stop the loop; a step that waits nothing must not spin for ever.
        for (int guard = 0; Running && wait <= 1e-5f && guard < 64; guard++)
            wait += MathF.Max(step(phase++), 0f);
    }
}
