/*
 * Packs floats, vectors and colours into a tween's Vector4 fields, filling unused components with
 * zero, and unpacks them as from + change * e. Tween.Begin computes change after the capture hook
 * has run, so the eased results are meaningful only from then on.
 */
namespace Quorlix.Engine;

/// <summary>Value helpers shared by the tween shortcuts: the eased value between a tween's start and end.</summary>
internal static class TweenValues
{
    public static float F(Tween t, float e) => t.from.X + t.change.X * e;
    public static Vector2 V2(Tween t, float e) => new(t.from.X + t.change.X * e, t.from.Y + t.change.Y * e);
    public static Vector3 V3(Tween t, float e) =>
        new(t.from.X + t.change.X * e, t.from.Y + t.change.Y * e, t.from.Z + t.change.Z * e);
    public static Vector4 V4(Tween t, float e) => t.from + t.change * e;
    public static Color C(Tween t, float e) { var v = V4(t, e); return new Color(v.X, v.Y, v.Z, v.W); }
    public static Vector4 Of(Color c) => new(c.r, c.g, c.b, c.a);
    public static Vector4 Of(Vector3 v) => new(v, 0f);
    public static Vector4 Of(Vector2 v) => new(v.X, v.Y, 0f, 0f);
    public static Vector4 Of(float f) => new(f, 0f, 0f, 0f);

    /// <summary>
    /// The capture hook must set from, because Begin subtracts it from to: from 20 and to 100 give
    /// change 80, so e = 0.5 yields 60.
    /// </summary>
    public static Tween Make(object target, float duration, Vector4 to, Action<Tween> capture, Action<Tween, float> apply)
    {
        var t = new Tween { target = target, duration = duration, to = to, capture = capture, apply = apply };
        return DOTween.Register(t);
    }
}
