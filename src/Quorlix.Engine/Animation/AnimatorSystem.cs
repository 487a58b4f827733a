namespace Quorlix.Engine;

/// <summary>
/// Advances every enabled animator once a frame, after the game's updates and before its late
/// updates, so parameters set in Update show in the same frame's pose. Animators that leave during
/// the pass (an event destroying its object) are skipped and swept out afterwards.
/// </summary>
public sealed class AnimatorSystem
{
    readonly List<Animator?> animators = new(128);
    bool updating;
    int holes;

    public int Count => animators.Count - holes;

    /// <summary>
    /// Whether animators put their poses on the rigs. A run that draws nothing may turn it off to save
    /// the bone writes; states, events and object clips go on either way.
    /// </summary>
    public bool PoseRigs = true;

    internal void Add(Animator a)
    {
        if (a.systemSlot >= 0) return;
        a.systemSlot = animators.Count;
        animators.Add(a);
    }

    internal void Remove(Animator a)
    {
        int slot = a.systemSlot;
        if (slot < 0) return;
        a.systemSlot = -1;
        if (updating)
        {
            animators[slot] = null;
            holes++;
            return;
        }
        int last = animators.Count - 1;
        if (slot != last)
        {
            var moved = animators[last];
            animators[slot] = moved;
            if (moved != null) moved.systemSlot = slot;
        }
        animators.RemoveAt(last);
    }

    public void Update(float dt, float unscaledDt)
    {
        updating = true;
        try
        {
            for (int i = 0; i < animators.Count; i++)
            {
                var a = animators[i];
                if (a == null) continue;
                try { a.Advance(a.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDt : dt); }
                catch (Exception e) { Log.Exception(e, a); }
            }
        }
        finally
        {
            updating = false;
            if (holes > 0) Sweep();
        }
    }

    void Sweep()
    {
        int w = 0;
        for (int r = 0; r < animators.Count; r++)
        {
            var a = animators[r];
            if (a == null) continue;
            a.systemSlot = w;
            animators[w++] = a;
        }
        animators.RemoveRange(w, animators.Count - w);
        holes = 0;
    }
}
