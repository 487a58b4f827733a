/*
 * Registers a scene builder under a name; the builder sets up a camera, a canvas and a title, then
 * lays out one card per entry of PresetCurves.All. Each card evaluates its curve directly to plot
 * the graph, and hands the same curve to four tweens, so the drawing and the motion can be
 * compared side by side. No state is kept between builds.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Uitoolkit;

/// <summary>
/// A review screen for the widget curves: each preset drawn as a graph (its time axis left to right, its value
/// upwards, with the 0 and 1 lines), and beside it four widgets moving, scaling, turning and fading along it, looping.
/// </summary>
public static class WidgetGallery
{
    public const string Name = "GalleryWidgets";
    const float RowHeight = 146f, GraphWidth = 330f, GraphHeight = 96f;
    /// <summary>
    /// Counts the steps, not the dots: the loop runs from 0 to 44 inclusive, giving 45 dots spaced
    /// 330 / 44 = 7.5 units apart, just wider than a 7-unit dot.
    /// </summary>
    const int Dots = 44;
    static readonly Color Ink = Color.Hex("#2B2240"), Paper = Color.Hex("#FFF8EC"), Accent = Color.Hex("#FF4F9A"), Faint = Color.Hex("#D9CFE8");

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Color.Hex("#EFE6FF");
        var canvas = UiFactory.Canvas("widget_gallery").transform;
        var title = UiFactory.Text(canvas, "title", "WIDGET CURVES", 64f, Ink, new Vector2(1000f, 90f));
        title.bold = true;
        Top(title.rectTransform, 70f);
        for (int i = 0; i < PresetCurves.All.Count; i++) Row(canvas, i, PresetCurves.All[i].Name, PresetCurves.All[i].Curve);
    }

    static void Row(Transform canvas, int index, string name, UICurve curve)
    {
        var row = UiFactory.Rect(canvas, "row_" + name, new Vector2(1040f, RowHeight - 10f));
        // Half a row is added because the offset is for the row's middle: row 0 lands at 130 + 73
        // = 203 below the top, row 1 at 349.
        Top(row, 130f + index * RowHeight + RowHeight * 0.5f);
        var back = UiFactory.Image(row.transform, "card", Paper, new Vector2(1040f, RowHeight - 12f));
        back.cornerRadius = 22f;
        var label = UiFactory.Text(row.transform, "name", name, 30f, Ink, new Vector2(250f, 60f), new Vector2(-385f, 0f));
        label.bold = true;
        Graph(row, curve, new Vector2(-70f, 0f));
        float x = 190f;
        var mover = Sample(row, "move", new Vector2(x, 0f));
        // The positions are relative to the widget's own slot, so the same -34 to 34 travel works
        // in every row.
        mover.DOMove(curve, 1.6f, new Vector2(0f, -34f), new Vector2(0f, 34f)).SetLoop(-1);
        var scaler = Sample(row, "scale", new Vector2(x + 90f, 0f));
        scaler.DOScale(curve, 1.6f, new Vector3(0.2f), Vector3.One).SetLoop(-1);
        var turner = Sample(row, "turn", new Vector2(x + 180f, 0f));
        turner.DORotate(curve, 1.6f, new Vector3(0f, 0f, 180f)).SetLoop(-1);
        var fader = Sample(row, "fade", new Vector2(x + 270f, 0f));
        fader.DOCrossAlpha(curve, 1.6f, 0f, 1f).SetLoop(-1);
    }

    /// <summary>The curve as dots over the 0-1 box, from a little before 0 to a little past 1 in value.</summary>
    static void Graph(RectTransform row, UICurve curve, Vector2 at)
    {
        var box = UiFactory.Image(row.transform, "graph", Color.White, new Vector2(GraphWidth + 20f, GraphHeight + 36f), at);
        box.cornerRadius = 10f;
        // Maps 0 to -38.4 and 1 to 38.4. The box reaches 66 either way, so a curve may overshoot
        // to about -0.36 or 1.36 before its dots leave the box.
        float Y(float v) => (v - 0.5f) * GraphHeight * 0.8f;
        UiFactory.Image(box.transform, "zero", Faint, new Vector2(GraphWidth, 2f), new Vector2(0f, Y(0f)));
        UiFactory.Image(box.transform, "one", Faint, new Vector2(GraphWidth, 2f), new Vector2(0f, Y(1f)));
        for (int i = 0; i <= Dots; i++)
        {
            float t = i / (float)Dots;
            var dot = UiFactory.Image(box.transform, "dot", Accent, new Vector2(7f, 7f), new Vector2((t - 0.5f) * GraphWidth, Y(curve.Evaluate(t))));
            dot.cornerRadius = 3.5f;
        }
    }

    static RectTransform Sample(RectTransform row, string name, Vector2 at)
    {
        var holder = UiFactory.Rect(row.transform, name + "_slot", new Vector2(80f, 80f), at);
        var widget = UiFactory.Image(holder.transform, name, Accent, new Vector2(56f, 56f));
        // A radius of 28 is half of the 56-unit side and makes a circle. The turning widget stays
        // a rounded square with an off-centre tick, since a circle would show no rotation.
        widget.cornerRadius = name == "turn" ? 6f : 28f;
        if (name == "turn") UiFactory.Image(widget.transform, "tick", Paper, new Vector2(10f, 30f), new Vector2(0f, 12f));
        return widget.rectTransform;
    }

    static void Top(RectTransform rt, float fromTop)
    {
        rt.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, -fromTop);
    }
}
