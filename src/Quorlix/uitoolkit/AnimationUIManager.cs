using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Uitoolkit;

/// <summary>
/// The one updater of every playing widget animation, a scene object kept across scenes. Each frame it steps each
/// animation that was playing when the frame began, in the order they started; animations that start or stop
/// during the pass neither disturb it nor get skipped (a started one runs from the next frame).
/// </summary>
public sealed class AnimationUIManager : SingletonScenelet<AnimationUIManager>
{
    readonly List<AnimationUIBase?> playing = new(64);
    bool stepping;
    int holes;

    /// <summary>The updater, made on first use (and again if it was destroyed).</summary>
    public static AnimationUIManager Instance
    {
        get
        {
            if (ins is { } live) return live;
            Log.Info("Initializing AnimationUIManager.");
            var go = new GameObject("AnimationUIManager");
            var made = go.AddComponent<AnimationUIManager>();
            DontDestroyOnLoad(go);
            return made;
        }
    }

    public int PlayingCount => playing.Count - holes;

    internal void Add(AnimationUIBase a)
    {
        a.playing = true;
        a.slot = playing.Count;
        playing.Add(a);
    }

    internal void Remove(AnimationUIBase a)
    {
        if (!a.playing) return;
        a.playing = false;
        if (a.slot >= 0 && a.slot < playing.Count && ReferenceEquals(playing[a.slot], a))
        {
            playing[a.slot] = null;
            holes++;
        }
        a.slot = -1;
        if (!stepping) Compact();
    }

    protected override void Update()
    {
        float dt = Engine.Time.deltaTime;
        int count = playing.Count;
        stepping = true;
        try
        {
            for (int i = 0; i < count; i++) playing[i]?.Step(dt);
        }
        finally
        {
            stepping = false;
            Compact();
        }
    }

    /// <summary>Closes the gaps left by stopped animations, keeping the order.</summary>
    void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < playing.Count; r++)
        {
            var a = playing[r];
            if (a == null) continue;
            a.slot = w;
            playing[w++] = a;
        }
        playing.RemoveRange(w, playing.Count - w);
        holes = 0;
    }
}
