/*
 * Counts what the current world holds, so that two moments of a run can be compared for leftovers.
 * Being a record, two censuses are equal when their counts are; the heap size is returned beside
 * it because it may vary a little between equal worlds.
 */
using Quorlix.Engine;

namespace Quorlix.Tests.LongRuns;

/// <summary>What lives in the world at one moment: every registry a match could leave something behind in, and the managed heap.</summary>
sealed record WorldCensus(
    int Objects, int Renderers, int Cameras, int Shadows, int Emitters, int Lines, int Colliders, int Bodies,
    int Animators, int Sequences, int Delays, int Tweens, int Voices, int Updating)
{
    public static (WorldCensus census, long heapBytes) Take()
    {
        var w = World.Current;
        int objects = 0;
        foreach (var root in w.RootObjects) objects += Count(root.transform);
        var census = new WorldCensus(
            objects, w.Rendering.Renderers.Count, w.Rendering.Cameras.Count, w.Rendering.Shadows.Count,
            w.Rendering.Emitters.Count, w.Rendering.Lines.Count, w.Physics.ColliderCount, w.Physics.BodyCount,
            w.Animators.Count, w.RunningSequences, w.PendingDelays, w.Tweens.Count, w.Audio.VoiceCount, w.UpdatingBehaviours);
        // The forced collection drops unreachable objects first, so garbage does not pass for
        // growth.
        return (census, GC.GetTotalMemory(forceFullCollection: true));
    }

    /// <summary>
    /// Counts the object itself and all its descendants: a root with two childless children gives
    /// 3.
    /// </summary>
    static int Count(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.childCount; i++) n += Count(t.GetChild(i));
        return n;
    }
}
