/*
 * Sets a RectTransform's anchoredPosition to a straight-line blend of two points; Play places it
 * at the start and the base class's steps feed in the curve values.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Uitoolkit;

/// <summary>Moves a widget's anchored position from one point to another.</summary>
public sealed class AnimationUIMove : AnimationUIBase
{
    public RectTransform m_transform;
    public Vector2 startPosition, endPosition;

    public AnimationUIMove(float delay, float duration, UICurve curve, RectTransform target, Vector2 start, Vector2 end) : base(delay, duration, curve)
    {
        m_transform = target;
        startPosition = start;
        endPosition = end;
    }

    protected override bool TargetAlive => m_transform;

    public override void Play()
    {
        if (m_transform) m_transform.anchoredPosition = startPosition;
        base.Play();
    }

    /// <summary>
    /// Not clamped, so a curve value of 1.15 from x 0 to 100 gives 115, past the end.
    /// </summary>
    public override void UpdateAnimationMethod(float value) => m_transform.anchoredPosition = startPosition + (endPosition - startPosition) * value;
}
