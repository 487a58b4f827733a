/*
 * Builds each tween through TweenValues.Make from the element as target, a packed end value and
 * two static lambdas. The first reads the element's current value into from when Tween.Begin runs,
 * so changes made during a delay count; the second writes the eased value back on each Render. The
 * lambdas capture nothing and reach the element through tw.target, so the target must keep the
 * type they cast to.
 */
namespace Quorlix.Engine;

/// <summary>Tween shortcuts for interface elements: fades, colours, fills, anchored positions and sizes.</summary>
public static class UiTweenExtensions
{
    /// <summary>Fades the alpha of an image's or a label's colour.</summary>
    public static Tween DOFade(this Graphic g, float endValue, float duration) =>
        TweenValues.Make(g, duration, TweenValues.Of(endValue),
            static tw => tw.from = TweenValues.Of(((Graphic)tw.target!).color.a),
            static (tw, e) => ((Graphic)tw.target!).SetAlpha(TweenValues.F(tw, e)));

    public static Tween DOFade(this CanvasGroup g, float endValue, float duration) =>
        TweenValues.Make(g, duration, TweenValues.Of(endValue),
            static tw => tw.from = TweenValues.Of(((CanvasGroup)tw.target!).alpha),
            static (tw, e) => ((CanvasGroup)tw.target!).alpha = TweenValues.F(tw, e));

    /// <summary>
    /// Writes all four channels, alpha included, so a DOFade running on the same graphic competes
    /// with it and the one updated later in the frame wins.
    /// </summary>
    public static Tween DOColor(this Graphic g, Color endValue, float duration) =>
        TweenValues.Make(g, duration, TweenValues.Of(endValue),
            static tw => tw.from = TweenValues.Of(((Graphic)tw.target!).color),
            static (tw, e) => ((Graphic)tw.target!).color = TweenValues.C(tw, e));

    /// <summary>
    /// Only the end value is clamped here: 1.5 becomes 1, but SetRelative still adds the start
    /// value afterwards, and an overshooting ease is passed on as is.
    /// </summary>
    public static Tween DOFillAmount(this Image img, float endValue, float duration) =>
        TweenValues.Make(img, duration, TweenValues.Of(Mathf.Clamp01(endValue)),
            static tw => tw.from = TweenValues.Of(((Image)tw.target!).fillAmount),
            static (tw, e) => ((Image)tw.target!).fillAmount = TweenValues.F(tw, e));

    public static Tween DOAnchorPos(this RectTransform rt, Vector2 endValue, float duration) =>
        TweenValues.Make(rt, duration, TweenValues.Of(endValue),
            static tw => tw.from = TweenValues.Of(((RectTransform)tw.target!).anchoredPosition),
            static (tw, e) => ((RectTransform)tw.target!).anchoredPosition = TweenValues.V2(tw, e));

    public static Tween DOAnchorPosX(this RectTransform rt, float endValue, float duration) => AnchorAxis(rt, 0, endValue, duration);
    public static Tween DOAnchorPosY(this RectTransform rt, float endValue, float duration) => AnchorAxis(rt, 1, endValue, duration);

    static Tween AnchorAxis(RectTransform rt, int axis, float endValue, float duration)
    {
        var tw = TweenValues.Make(rt, duration, TweenValues.Of(endValue),
            static tw =>
            {
                var p = ((RectTransform)tw.target!).anchoredPosition;
                tw.from = TweenValues.Of(tw.i0 == 0 ? p.X : p.Y);
            },
            static (tw, e) =>
            {
                var r = (RectTransform)tw.target!;
                // Reads the position afresh on every step and replaces one axis, so X and Y tweens
                // can run together on the same element.
                var p = r.anchoredPosition;
                if (tw.i0 == 0) p.X = TweenValues.F(tw, e); else p.Y = TweenValues.F(tw, e);
                r.anchoredPosition = p;
            });
        // Static lambdas cannot capture axis, so it travels in i0. It must be set before the tween
        // begins; left at 0, a Y tween would move X.
        tw.i0 = axis;
        return tw;
    }

    public static Tween DOSizeDelta(this RectTransform rt, Vector2 endValue, float duration) =>
        TweenValues.Make(rt, duration, TweenValues.Of(endValue),
            static tw => tw.from = TweenValues.Of(((RectTransform)tw.target!).sizeDelta),
            static (tw, e) => ((RectTransform)tw.target!).sizeDelta = TweenValues.V2(tw, e));

    /// <summary>
    /// Unlike DOFillAmount, the end value goes in unclamped.
    /// </summary>
    public static Tween DOValue(this Slider s, float endValue, float duration) =>
        TweenValues.Make(s, duration, TweenValues.Of(endValue),
            static tw => tw.from = TweenValues.Of(((Slider)tw.target!).value),
            static (tw, e) => ((Slider)tw.target!).value = TweenValues.F(tw, e));
}
