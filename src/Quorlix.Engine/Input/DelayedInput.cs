namespace Quorlix.Engine;

/// <summary>
/// Passes another source's input on late, as a slower player's finger would: every state a fixed number of frames
/// after it was given, and now and then a hesitation that holds the finger as it is for a moment. Presses and
/// releases are never lost, only late.
/// </summary>
public sealed class DelayedInput : IInputSource
{
    readonly IInputSource inner;
    readonly int delayFrames, hesitationFrames;
    readonly double hesitationChance;
    readonly Random random;
    readonly Queue<(bool Active, InputFrame Frame)> waiting = new();
    readonly RawInput scratch = new();
    (bool Active, InputFrame? Frame) shown;
    int frame, hesitating;

    /// <param name="hesitationChance">Chance per frame that the finger hesitates for <paramref name="hesitationFrames"/>.</param>
    public DelayedInput(IInputSource inner, int delayFrames, double hesitationChance, int hesitationFrames, int seed)
    {
        this.inner = inner;
        this.delayFrames = Math.Max(0, delayFrames);
        this.hesitationChance = hesitationChance;
        this.hesitationFrames = hesitationFrames;
        random = new Random(seed);
    }

    public bool Poll(RawInput into)
    {
        scratch.Clear();
        bool any = inner.Poll(scratch);
        waiting.Enqueue((any, InputFrame.From(frame++, any, scratch)));
        if (hesitating > 0) hesitating--;
        else if (random.NextDouble() < hesitationChance) hesitating = hesitationFrames;
        if (hesitating == 0 && waiting.Count > delayFrames)
        {
            var next = waiting.Dequeue();
            // After a hesitation the finger catches up: states in between with nothing happening are skipped.
            while (waiting.Count > delayFrames && Quiet(next.Frame)) next = waiting.Dequeue();
            shown = next;
            if (shown.Frame == null) return false;
            shown.Frame.Into(into);
            return shown.Active;
        }
        if (shown.Frame == null) return false;
        (shown.Frame with { Pressed = false, Released = false, KeysPressed = Array.Empty<Key>(), Typed = "" }).Into(into);
        return shown.Active;
    }

    static bool Quiet(InputFrame f) => !f.Pressed && !f.Released && f.KeysPressed.Length == 0 && f.Typed.Length == 0;
}
