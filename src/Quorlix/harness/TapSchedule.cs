using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>
/// <c>--tap S:X,Y</c>: each tap goes through the scripted touch, the same input path as the player's finger, once
/// S seconds of the run have passed. Seconds count on the run clock (<see cref="Time.unscaledTime"/>), so taps
/// still land while a screen holds the game time frozen (the revive offer). One touch at a time: a tap due while
/// the previous one is still down waits for its release.
/// </summary>
internal sealed class TapSchedule
{
    readonly Queue<ScheduledTap> pending;
    readonly ScriptedInput script;
    /// <summary>Without an autopilot the touch is handed back to the mouse after each tap.</summary>
    readonly bool handBack;
    bool touching;

    TapSchedule(IEnumerable<ScheduledTap> taps, ScriptedInput script, bool handBack)
    {
        pending = new Queue<ScheduledTap>(taps.OrderBy(t => t.Seconds));
        this.script = script;
        this.handBack = handBack;
    }

    /// <summary>The schedule of a run, or null when no tap was asked for.</summary>
    public static TapSchedule? For(RunOptions options, ScriptedInput script) =>
        options.Taps.Count == 0 ? null : new TapSchedule(options.Taps, script, handBack: options.Autoplay == null);

    public bool IsDone => pending.Count == 0 && !touching;

    /// <summary>At the end of each frame: the touch takes effect at the next frame's input poll and lifts at the one after.</summary>
    public void AfterFrame()
    {
        if (touching)
        {
            if (script.IsHeld) return;
            touching = false;
            if (handBack) script.Stop();
        }
        if (pending.Count == 0 || Time.unscaledTimeAsDouble < pending.Peek().Seconds - 1e-4) return;
        var tap = pending.Dequeue();
        var at = tap.ToWindow(Screen.width, Screen.height);
        Log.Info($"run: tap at {tap.X:0.#},{tap.Y:0.#} ({at.X:0.#},{at.Y:0.#} in the window) after {Time.unscaledTime:0.00} s");
        script.Tap(at);
        touching = true;
    }
}
