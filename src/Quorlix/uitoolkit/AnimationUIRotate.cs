/*
 * Captures the start angles at Play, then blends each Euler component linearly towards the end
 * angles and converts the result to a rotation.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Uitoolkit;

/// <summary>Turns an object from its rotation when played to the given Euler angles.</summary>
public sealed class AnimationUIRotate : AnimationUIBase
{
    public Transform m_transform;
    public Vector3 startAngle, endAngle;

    public AnimationUIRotate(float delay, float duration, UICurve curve, Transform target, Vector3 end) : base(delay, duration, curve)
    {
        m_transform = target;
        endAngle = end;
    }

    protected override bool TargetAlive => m_transform;

    public override void Play()
    {
        if (m_transform) startAngle = m_transform.eulerAngles;
        base.Play();
    }

    /// <summary>
    /// Components are blended as plain numbers: 350 to 10 passes through 180 halfway, not through
    /// 0.
    /// </summary>
    public override void UpdateAnimationMethod(float value) => m_transform.rotation = QuaternionMath.Euler(startAngle + (endAngle - startAngle) * value);
}
