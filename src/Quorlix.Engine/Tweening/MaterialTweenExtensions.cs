/*
 * Builds material colour tweens through TweenValues.Make from an end value, a lambda that reads
 * the start value and one that writes each eased value. The lambdas are static and reach the
 * material through the tween's target, so they capture no variables.
 */
namespace Quorlix.Engine;

/// <summary>Colour and fade tweens on a material.</summary>
public static class MaterialTweenExtensions
{
    public static Tween DOColor(this Material m, Color endValue, float duration) =>
        TweenValues.Make(m, duration, TweenValues.Of(endValue),
            static tw => tw.from = TweenValues.Of(((Material)tw.target!).color),
            static (tw, e) => ((Material)tw.target!).color = TweenValues.C(tw, e));

    /// <summary>Changes only the alpha of the material's colour.</summary>
    public static Tween DOFade(this Material m, float endValue, float duration) =>
        TweenValues.Make(m, duration, TweenValues.Of(endValue),
            static tw => tw.from = TweenValues.Of(((Material)tw.target!).color.a),
            static (tw, e) => { var mat = (Material)tw.target!; mat.color = mat.color.WithAlpha(TweenValues.F(tw, e)); });
}
