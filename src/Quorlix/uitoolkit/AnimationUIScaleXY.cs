using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Uitoolkit;

/// <summary>Squash and stretch: the width follows the curve while the height does the opposite around its rest size.</summary>
public sealed class AnimationUIScaleXY : AnimationUIBase
{
    public Transform m_transform;
    /// <summary>The scale found at construction, then the last one applied.</summary>
    public Vector3 _scale;
    public Vector3 defScale = Vector3.One;

    public AnimationUIScaleXY(float delay, float duration, UICurve curve, Transform target) : base(delay, duration, curve)
    {
        m_transform = target;
        _scale = target ? target.localScale : Vector3.One;
    }

    protected override bool TargetAlive => m_transform;

    public override void UpdateAnimationMethod(float value)
    {
        _scale = new Vector3(defScale.X * value, 2f * defScale.Y - value, _scale.Z);
        m_transform.localScale = _scale;
    }
}
