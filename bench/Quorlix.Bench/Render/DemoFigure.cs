/*
 * Walks a figure in a small circle around its starting point while its limbs swing. The whole pose
 * is computed from game time, phase and speed, with nothing accumulated per frame, so a long frame
 * causes no drift.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Bench.Render;

/// <summary>A simple walking figure for the renderer demo: body, head, arms and legs that swing.</summary>
sealed class DemoFigure : Behaviour
{
    public Transform? leftArm, rightArm, leftLeg, rightLeg;
    public float phase, speed = 1f, radius = 1f;
    Vector3 home;

    /// <summary>
    /// The circle is centred here, so the object has to be placed before Start runs.
    /// </summary>
    protected override void Start() => home = transform.position;

    protected override void Update()
    {
        float t = Engine.Time.time * 6f * speed + phase;
        float swing = MathF.Sin(t) * 35f;
        if (leftArm != null) leftArm.localEulerAngles = new Vector3(swing, 0, 0);
        if (rightArm != null) rightArm.localEulerAngles = new Vector3(-swing, 0, 0);
        if (leftLeg != null) leftLeg.localEulerAngles = new Vector3(-swing, 0, 0);
        if (rightLeg != null) rightLeg.localEulerAngles = new Vector3(swing, 0, 0);
        float a = Engine.Time.time * 0.6f * speed + phase;
        var offset = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * radius;
        transform.position = home + offset + new Vector3(0, MathF.Abs(MathF.Sin(t)) * 0.08f, 0);
        // Turning by -a points local +Z along the direction of travel: at a = 0 the figure is at
        // +X of its centre, moving towards +Z with no rotation.
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a);
    }
}
