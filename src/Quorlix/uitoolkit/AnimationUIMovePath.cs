/*
 * Play puts the object on the first point, then each step asks PresetCurves for the point at the
 * curve's value and writes it with z set to 0.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Uitoolkit;

/// <summary>Moves an object along the Bézier curve of a control polygon (in the x-y plane).</summary>
public sealed class AnimationUIMovePath : AnimationUIBase
{
    public Transform m_transform;
    public Vector2[] paths;

    public AnimationUIMovePath(float delay, float duration, UICurve curve, Transform target, Vector2[] path) : base(delay, duration, curve)
    {
        m_transform = target;
        paths = path;
    }

    protected override bool TargetAlive => m_transform;

    public override void Play()
    {
        if (m_transform && paths.Length > 0) m_transform.position = new Vector3(paths[0].X, paths[0].Y, 0f);
        base.Play();
    }

    public override void UpdateAnimationMethod(float value)
    {
        // The value is clamped to 0-1 in this call, so overshooting curves stop at the path's
        // ends.
        var p = PresetCurves.GetBrizerRecusive(paths, value);
        m_transform.position = new Vector3(p.X, p.Y, 0f);
    }
}
