/*
 * Blends a CanvasGroup's alpha linearly between two fixed ends by the curve value, with Play
 * setting the start and the base class's steps doing the rest.
 */
using Quorlix.Engine;

namespace Quorlix.Uitoolkit;

/// <summary>Fades a transparency group from one opacity to another.</summary>
public sealed class AnimationUICrossAlpha : AnimationUIBase
{
    public CanvasGroup grpCanvas;
    public float startAlpha, endAlpha;

    public AnimationUICrossAlpha(float delay, float duration, UICurve curve, CanvasGroup group, float start, float end) : base(delay, duration, curve)
    {
        grpCanvas = group;
        startAlpha = start;
        endAlpha = end;
    }

    protected override bool TargetAlive => grpCanvas;

    public override void Play()
    {
        // Set here because the base applies nothing during the delay, while elapsedTime is below
        // zero.
        if (grpCanvas) grpCanvas.alpha = startAlpha;
        base.Play();
    }

    public override void UpdateAnimationMethod(float value) => grpCanvas.alpha = startAlpha + (endAlpha - startAlpha) * value;
}
