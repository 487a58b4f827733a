/*
 * Animates a marker from unscaled time, moving its own transform vertically and turning its first
 * child, so the two motions stay separate.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>Bobs the player's marker up and down and spins it slowly.</summary>
public sealed class MarkerBob : Behaviour
{
    public float baseHeight = 2f;
    public float amplitude = 0.08f;
    public float speed = 4f;
    public float spinDegreesPerSecond = 90f;

    protected override void Update()
    {
        float t = Time.unscaledTime;
        var p = transform.localPosition;
        // Height is set from baseHeight, not p.Y, so nothing accumulates; defaults swing between
        // 1.92 and 2.08.
        transform.localPosition = new Vector3(p.X, baseHeight + MathF.Sin(t * speed) * amplitude, p.Z);
        var arrow = transform.childCount > 0 ? transform.GetChild(0) : null;
        if (arrow != null) arrow.localRotation = QuaternionMath.Euler(0, t * spinDegreesPerSecond, 0);
    }
}
