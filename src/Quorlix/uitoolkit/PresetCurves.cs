using System.Numerics;

namespace Quorlix.Uitoolkit;

/// <summary>The toolkit's ready-made curves, and the Bézier helpers of the path animation.</summary>
public static class PresetCurves
{
    static Keyframe K(float time, float value, float inTangent, float outTangent) => new(time, value, inTangent, outTangent);

    public static readonly UICurve Linear = new(K(0, 0, 1, 1), K(1, 1, 1, 1));
    public static readonly UICurve InOutEase = new(K(0, 0, 0, 0), K(1, 1, 0, 0));
    public static readonly UICurve InEase = new(K(0, 0, 0, 0), K(1, 1, 2, 0));
    public static readonly UICurve InOutClimb = new(K(0, 0, 0, 2), K(1, 1, 2, 0));
    public static readonly UICurve InClimb = new(K(0, 0, 0, 2), K(1, 1, 0, 0));
    public static readonly UICurve InOutBounce = new(K(0, 0, 0, 0), K(0.2f, -0.15f, 0, 0), K(0.8f, 1.15f, 0, 0), K(1, 1, 0, 0));
    public static readonly UICurve InMiddleBounce = new(K(0, 0, 0, 0), K(0.5f, -0.15f, 0, 0), K(1, 1, 0, 0));
    public static readonly UICurve OutMiddleBounce = new(K(0, 0, 0, 0), K(0.5f, 1.15f, 0, 0), K(1, 1, 0, 0));
    public static readonly UICurve InBounce = new(K(0, 0, 0, 0), K(0.15f, -0.15f, 0, 0), K(1, 1, 0, 0));
    public static readonly UICurve OutBounce = new(K(0, 0, 0, 0), K(0.85f, 1.15f, 0, 0), K(1, 1, 0, 0));
    public static readonly UICurve InOutElastic = new(K(0, 0, 0, 0), K(0.5f, 1, 0, 0), K(1, 0, 0, 0));
    public static readonly UICurve Bobble = new(K(0, 1, 0, 0), K(0.2f, 1.2f, 0, 0), K(0.4f, 0.9f, 0, 0), K(0.6f, 1.05f, 0, 0), K(0.8f, 0.98f, 0, 0), K(1, 1, 0, 0));

    /// <summary>Every preset with its name, in the order above.</summary>
    public static IReadOnlyList<(string Name, UICurve Curve)> All { get; } = new[]
    {
        (nameof(Linear), Linear), (nameof(InOutEase), InOutEase), (nameof(InEase), InEase), (nameof(InOutClimb), InOutClimb),
        (nameof(InClimb), InClimb), (nameof(InOutBounce), InOutBounce), (nameof(InMiddleBounce), InMiddleBounce),
        (nameof(OutMiddleBounce), OutMiddleBounce), (nameof(InBounce), InBounce), (nameof(OutBounce), OutBounce),
        (nameof(InOutElastic), InOutElastic), (nameof(Bobble), Bobble),
    };

    [ThreadStatic] static Vector2[]? scratch;

    /// <summary>The point at <paramref name="t"/> (clamped to 0-1) of the Bézier curve of a control polygon (de Casteljau); the first point for fewer than two.</summary>
    public static Vector2 GetBrizerRecusive(IReadOnlyList<Vector2> points, float t)
    {
        if (points.Count == 0) return Vector2.Zero;
        if (points.Count < 2) return points[0];
        t = Math.Clamp(t, 0f, 1f);
        // The construction runs in place over one buffer: no allocation per point asked.
        var work = scratch is { } s && s.Length >= points.Count ? s : scratch = new Vector2[Math.Max(points.Count, 8)];
        for (int i = 0; i < points.Count; i++) work[i] = points[i];
        for (int n = points.Count - 1; n > 0; n--)
            for (int i = 0; i < n; i++) work[i] = Vector2.Lerp(work[i], work[i + 1], t);
        return work[0];
    }

    /// <summary>p1 + (p2 - p1) × t, with t clamped to 0-1.</summary>
    public static Vector2 GetBrizerPos(float t, Vector2 p1, Vector2 p2) => p1 + (p2 - p1) * Math.Clamp(t, 0f, 1f);
}
