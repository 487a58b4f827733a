/*
 * Writes localScale as a component-wise blend of two scales, with Play applying the first and the
 * base class's steps the rest.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Uitoolkit;

/// <summary>Scales an object from one local scale to another, axis by axis (bounce curves overshoot).</summary>
public sealed class AnimationUIScale : AnimationUIBase
{
    public Transform m_transform;
    public Vector3 startScale, endScale;

    public AnimationUIScale(float delay, float duration, UICurve curve, Transform target, Vector3 start, Vector3 end) : base(delay, duration, curve)
    {
        m_transform = target;
        startScale = start;
        endScale = end;
    }

    /// <summary>
    /// Checked by Step and UpdateManual before each apply, so UpdateAnimationMethod can use the
    /// transform without its own test.
    /// </summary>
    protected override bool TargetAlive => m_transform;

    public override void Play()
    {
        if (m_transform) m_transform.localScale = startScale;
        base.Play();
    }

    public override void UpdateAnimationMethod(float value) => m_transform.localScale = startScale + (endScale - startScale) * value;
}
