/*
 * Holds tweens and callbacks as entries with start times and plays them by moving a cursor along
 * the timeline. The building methods add entries and stretch duration to cover them. In play,
 * OnLoopStart puts the cursor just outside the end the loop starts from; Render moves it and
 * passes the stretch covered to Visit, which fires callbacks in it and gives nested tweens their
 * own local time.
 */
namespace Quorlix.Engine;

/// <summary>
/// Tweens and callbacks placed on one timeline: Append after everything so far, Join alongside the last
/// thing appended or inserted, Insert at a time, intervals and callbacks. Its own delay, loops and callbacks work like a tween's.
/// A tween placed in a sequence is run by the sequence only.
/// </summary>
public sealed class Sequence : Tween
{
    struct Entry
    {
        public float at;
        public Tween? tween;
        public Action? callback;
    }

    readonly List<Entry> entries = new();
    /// <summary>
    /// Where Join places its tween: after appending 1 s and then 2 s, a joined tween starts at 1.
    /// </summary>
    float lastAppendAt;
    float cursor = -1f;

    internal Sequence() { ease = Ease.Linear; }

    public Sequence Append(Tween t)
    {
        // Read before Place makes duration longer.
        lastAppendAt = duration;
        return Place(duration, t);
    }
    public Sequence Join(Tween t) => Place(lastAppendAt, t);
    public Sequence Insert(float atPosition, Tween t)
    {
        lastAppendAt = MathF.Max(0f, atPosition);
        return Place(atPosition, t);
    }
    public Sequence Prepend(Tween t)
    {
        float shift = Length(t);
        // Entry is a struct, so the changed copy has to be stored back.
        for (int i = 0; i < entries.Count; i++) { var e = entries[i]; e.at += shift; entries[i] = e; }
        duration += shift;
        lastAppendAt += shift;
        return Place(0f, t);
    }
    public Sequence AppendInterval(float seconds)
    {
        lastAppendAt = duration;
        duration += MathF.Max(0f, seconds);
        return this;
    }
    public Sequence PrependInterval(float seconds)
    {
        float shift = MathF.Max(0f, seconds);
        for (int i = 0; i < entries.Count; i++) { var e = entries[i]; e.at += shift; entries[i] = e; }
        duration += shift;
        return this;
    }
    public Sequence AppendCallback(Action callback)
    {
        lastAppendAt = duration;
        return InsertCallback(duration, callback);
    }
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        entries.Add(new Entry { at = MathF.Max(0f, atPosition), callback = callback });
        duration = MathF.Max(duration, atPosition);
        return this;
    }

    /// <summary>
    /// A delay of 0.5 with 3 loops of 1 s takes 3.5. A loop count below 1 counts as a single run.
    /// </summary>
    static float Length(Tween t) => t.delay + t.duration * Math.Max(1, t.loops);

    Sequence Place(float at, Tween t)
    {
        // The sequence itself and tweens already killed or started are ignored, leaving the
        // timeline unchanged.
        if (t == this || t.killed || t.started) return this;
        t.nested = true;
        entries.Add(new Entry { at = MathF.Max(0f, at), tween = t });
        duration = MathF.Max(duration, at + Length(t));
        return this;
    }

    internal override void OnLoopStart(int loopIndex)
    {
        bool backwards = loopType == LoopType.Yoyo && (loopIndex & 1) == 1;
        // Starting outside the timeline lets a callback at the very edge count as passed: one at 0
        // lies above -1, and one at duration lies below duration + 1.
        cursor = backwards ? duration + 1f : -1f;
        // A backward loop plays the tweens from their end state, so they are not rewound.
        if (backwards) return;
        for (int i = 0; i < entries.Count; i++) entries[i].tween?.RewindNested();
    }

    internal override void Render(int loopIndex, float time)
    {
        bool backwards = loopType == LoopType.Yoyo && (loopIndex & 1) == 1;
        float local = backwards ? duration - time : time;
        float before = cursor;
        cursor = local;
        if (local >= before)
        {
            // A callback may kill the sequence, which stops the rest of the pass.
            for (int i = 0; i < entries.Count && !killed; i++) Visit(entries[i], before, local);
        }
        else
        {
            // Reverse order, so where two tweens write the same value the earlier entry has the
            // last word.
            for (int i = entries.Count - 1; i >= 0 && !killed; i--) Visit(entries[i], local, before);
        }
    }

    void Visit(in Entry e, float lo, float hi)
    {
        if (e.callback != null)
        {
            // One edge is open, so a callback on a frame boundary fires once: at 1.0 it fires
            // going from 0.9 to 1.0, but not from 1.0 to 1.1.
            if (e.at > lo && e.at <= hi) Fire(e.callback);
            return;
        }
        var t = e.tween!;
        float start = e.at, end = e.at + Length(t);
        bool overlaps = start <= hi && end >= lo;
        // A tween that ends before this stretch without having completed is still visited, so it
        // is not left partway.
        bool skippedOver = end < lo && !t.completeFired;
        if (overlaps || skippedOver) t.GotoNested(cursor - start);
    }

    internal override void OnBegin() => cursor = -1f;
}
