namespace Quorlix.Engine;

/// <summary>Runs every active tween once a frame, on game time or (SetUpdate(true)) real time.</summary>
public sealed class TweenManager
{
    readonly List<Tween> active = new();

    /// <summary>Tweens and sequences alive (playing or paused), not counting those inside sequences.</summary>
    public int Count
    {
        get { int n = 0; foreach (var t in active) if (!t.killed && !t.nested) n++; return n; }
    }

    public int PlayingCount
    {
        get { int n = 0; foreach (var t in active) if (!t.killed && !t.nested && t.playing) n++; return n; }
    }

    internal void Add(Tween t) => active.Add(t);

    public void Update(float dt, float unscaledDt)
    {
        // Tweens created by callbacks during this pass start next frame.
        int n = active.Count;
        for (int i = 0; i < n && i < active.Count; i++)
        {
            var t = active[i];
            if (t.killed || t.nested) continue;
            t.Update(t.unscaled ? unscaledDt : dt);
        }
        Compact();
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < active.Count; r++)
        {
            var t = active[r];
            if (t.killed || t.nested) continue;
            active[w++] = t;
        }
        if (w < active.Count) active.RemoveRange(w, active.Count - w);
    }

    /// <summary>Kills (or completes and kills) every tween whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        int count = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.killed || t.nested || !Matches(t, targetOrId)) continue;
            t.Kill(complete);
            count++;
        }
        return count;
    }

    public int Complete(object targetOrId)
    {
        int count = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.killed || t.nested || !Matches(t, targetOrId)) continue;
            t.Complete();
            count++;
        }
        return count;
    }

    public bool IsTweening(object targetOrId)
    {
        foreach (var t in active) if (!t.killed && !t.nested && t.playing && Matches(t, targetOrId)) return true;
        return false;
    }

    public int KillAll(bool complete = false)
    {
        int count = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.killed || t.nested) continue;
            t.Kill(complete);
            count++;
        }
        return count;
    }

    public void PauseAll() { foreach (var t in active) if (!t.nested) t.Pause(); }
    public void PlayAll() { foreach (var t in active) if (!t.nested) t.Play(); }

    /// <summary>Drops every tween without running callbacks.</summary>
    public void Clear()
    {
        foreach (var t in active) t.killed = true;
        active.Clear();
    }

    static bool Matches(Tween t, object key) => Equals(t.target, key) || Equals(t.id, key);
}
