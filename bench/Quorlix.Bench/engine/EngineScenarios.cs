/*
 * Defines the scenarios that load the engine with synthetic objects, and passes on those of
 * PhysicsCrowds. Each fill method here creates its objects and returns a check;
 * EngineFrames.Measure calls the fill for every host it makes and the check after the measured
 * frames. A check that returns false turns the whole scenario into a skip.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Bench;

/// <summary>The engine alone, without the game: behaviours, timed sequences and tweens, physics.</summary>
public static class EngineScenarios
{
    public static IEnumerable<Scenario> All()
    {
        yield return new Scenario("engine-1000", "a frame with 1,000 active behaviours", s => EngineFrames.Measure("engine-1000", s, _ => Spinners(1000)));
        yield return new Scenario("engine-seq-tween", "200 running timed sequences and 200 looping tweens", s => EngineFrames.Measure("engine-seq-tween", s, SequencesAndTweens));
        yield return new Scenario("physics-100", "a physics step with 100 capsules on a floor", PhysicsCapsules.Run);
        foreach (var s in PhysicsCrowds.All()) yield return s;
    }

    static Func<bool> Spinners(int count)
    {
        var root = new GameObject("spinners");
        Transform? last = null;
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("spinner" + i, root.transform);
            // Speeds cycle through seven values from 0.5 to 6.5.
            go.AddComponent<Spinner>().speed = 0.5f + i % 7;
            last = go.transform;
        }
        // Samples only the last spinner. Its Update places it on a unit circle, so a zero position
        // means it never ran.
        return () => last!.localPosition != Vector3.Zero;
    }

    static Func<bool> SequencesAndTweens(GameHost host)
    {
        var root = new GameObject("movers");
        Ticker? ticker = null;
        Transform? mover = null;
        for (int i = 0; i < 200; i++)
        {
            ticker = new GameObject("ticker" + i, root.transform).AddComponent<Ticker>();
            mover = new GameObject("mover" + i, root.transform).transform;
            // Mover 57 heads for (8, 1, 5) and takes 1 second each way, since 57 % 5 is 2.
            mover.DOMove(new Vector3(1 + i % 10, 1f, i / 10), 0.5f + i % 5 * 0.25f)
                .SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        }
        // More than 10 ticks needs over a second of game time, as each waits 0.1 s, so warm-up and
        // measured frames together must cover that.
        return () => ticker!.ticks > 10 && mover!.position != Vector3.Zero;
    }
}
