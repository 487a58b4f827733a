/*
 * Builds the toolkit's animations from any component in two families: the plain calls pass the new
 * object through Started, which plays it, while the Create, Creat and OnCreate calls return it
 * idle, for the caller to Play or drive with UpdateManual. DOMove, DOMovePath and DORotate go
 * through their idle counterparts, so each target lookup is written once.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Uitoolkit;

/// <summary>
/// One call to make (and, for the plain forms, start) a widget animation on any component: the rectangle, transform
/// or transparency group it needs is the one on the same object (a missing transparency group is added).
/// </summary>
public static class AnimationUIExtension
{
    /// <summary>
    /// The delay is a multiple of the duration: 0.5 with a duration of 2 waits one second.
    /// </summary>
    public static AnimationUIUpdate DOAnimation(this Component obj, UICurve curve, float duration, float delay = 0f) =>
        Started(new AnimationUIUpdate(delay, duration, curve));

    public static AnimationUIScale DOScale(this Component arg, UICurve curve, float duration, Vector3 startScale, Vector3 endScale, float delay = 0f) =>
        Started(new AnimationUIScale(delay, duration, curve, arg.transform, startScale, endScale));

    /// <summary>
    /// Takes no start or end: curve value 1 is the rest size, and 1.2 gives width 1.2 and height
    /// 0.8 at the default defScale.
    /// </summary>
    public static AnimationUIScaleXY DOScaleXY(this Component arg, UICurve curve, float duration, float delay = 0f) =>
        Started(new AnimationUIScaleXY(delay, duration, curve, arg.transform));

    public static AnimationUICrossAlpha DOCrossAlpha(this Component type, UICurve curve, float duration, float startAlpha, float endAlpha, float delay = 0f) =>
        Started(new AnimationUICrossAlpha(delay, duration, curve, Group(type), startAlpha, endAlpha));

    public static AnimationUIMove DOMove(this Component obj, UICurve curve, float duration, Vector2 startPos, Vector2 endPos, float delay = 0f) =>
        Started(obj.DOMoveCreate(curve, duration, startPos, endPos, delay));

    public static AnimationUIMovePath DOMovePath(this Component obj, UICurve curve, float duration, float delay, params Vector2[] path) =>
        Started(obj.DOMovePathCreat(curve, duration, delay, path));

    public static AnimationUIRotate DORotate(this Component arg, UICurve curve, float duration, Vector3 endAngle, float delay = 0f) =>
        Started(arg.DORotateCreate(curve, duration, endAngle, delay));

    /// <summary>
    /// Duration 0 suits UpdateManual; if played unchanged, the first step jumps straight to the
    /// curve's value at 1.
    /// </summary>
    public static AnimationUIScale DOScaleOnCreate(this Component arg, UICurve curve, Vector3 startScale, Vector3 endScale) =>
        new(0f, 0f, curve, arg.transform, startScale, endScale);

    public static AnimationUICrossAlpha DOCrossAlphaOnCreate(this Component arg, UICurve curve, float startAlpha, float endAlpha) =>
        new(0f, 0f, curve, Group(arg), startAlpha, endAlpha);

    /// <summary>
    /// Has length 0 until Restart or SetDuration supplies one.
    /// </summary>
    public static AnimationUIFloat DOFloatOnCreate(this Component arg, UICurve curve, float delay = 0f) => new(delay, 0f, curve, 0f, 1f);

    public static AnimationUIMove DOMoveCreate(this Component obj, UICurve curve, float duration, Vector2 startPos, Vector2 endPos, float delay = 0f) =>
        new(delay, duration, curve, Rect(obj), startPos, endPos);

    public static AnimationUIMovePath DOMovePathCreat(this Component obj, UICurve curve, float duration, float delay, params Vector2[] path) =>
        new(delay, duration, curve, obj.transform, path);

    public static AnimationUIRotate DORotateCreate(this Component arg, UICurve curve, float duration, Vector3 endAngle, float delay = 0f) =>
        new(delay, duration, curve, arg.transform, endAngle);

    static T Started<T>(T animation) where T : AnimationUIBase
    {
        // Play only sets the start state and subscribes, so callers can still chain onUpdate,
        // SetLoop or onComplete before the first step; SetDelay comes too late for this run, as
        // Play has already copied the delay into elapsedTime.
        animation.Play();
        return animation;
    }

    /// <summary>
    /// Throws while building, so a component without a rectangle never reaches the updater.
    /// </summary>
    static RectTransform Rect(Component c) =>
        c as RectTransform ?? c.GetComponent<RectTransform>() ?? throw new ArgumentException($"{c.gameObject.name} is not a widget: it has no rectangle to move");

    /// <summary>
    /// An added group stays on the object after the fade ends.
    /// </summary>
    static CanvasGroup Group(Component c) => c as CanvasGroup ?? c.GetComponent<CanvasGroup>() ?? c.gameObject.AddComponent<CanvasGroup>();
}
