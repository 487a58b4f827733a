/*
 * Offers one benchmark scenario, handing EngineFrames.Measure a setup callback that fills a canvas
 * with looping animations and returns a check on their count and effect.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Uitoolkit;

namespace Quorlix.Bench;

/// <summary>The interface toolkit's own animation engine: 1,000 widget animations playing at once.</summary>
public static class WidgetScenarios
{
    public static IEnumerable<Scenario> All()
    {
        yield return new Scenario("widgets-1000", "1,000 playing widget animations (moves, paths, scales, turns, fades)",
            s => EngineFrames.Measure("widgets-1000", s, Widgets));
    }

    static Func<bool> Widgets(GameHost host)
    {
        var canvas = UiFactory.Canvas("bench_widgets").transform;
        RectTransform? last = null;
        for (int i = 0; i < 200; i++)
        {
            var w = UiFactory.Image(canvas, "w" + i, Color.White, new Vector2(20f, 20f)).rectTransform;
            var curve = PresetCurves.All[i % PresetCurves.All.Count].Curve;
            // The remainder is taken before the multiplication, so lengths cycle through seven
            // steps from 0.5 to 2: i = 8 gives 0.5 + 1 * 0.25 = 0.75.
            float length = 0.5f + i % 7 * 0.25f;
            w.DOMove(curve, length, Vector2.Zero, new Vector2(i, 40f)).SetLoop(-1);
            w.DOMovePath(curve, length, 0f, Vector2.Zero, new Vector2(2f, 5f), new Vector2(6f, 1f)).SetLoop(-1);
            w.DOScale(curve, length, Vector3.Zero, Vector3.One).SetLoop(-1);
            w.DORotate(curve, length, new Vector3(0f, 0f, 90f)).SetLoop(-1);
            w.DOCrossAlpha(curve, length, 0f, 1f).SetLoop(-1);
            last = w;
        }
        // 200 widgets with five animations each make exactly 1000, so a change to either number
        // must change this one too; the last widget must also have left its zero starting scale.
        return () => AnimationUIManager.Instance.PlayingCount == 1000 && last!.transform.localScale != Vector3.Zero;
    }
}
