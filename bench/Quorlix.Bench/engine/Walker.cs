using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Bench;

/// <summary>Walks its body round a circle of radius 3 at 3 u/s: sets the horizontal velocity every physics step, keeps the fall speed.</summary>
public sealed class Walker : Behaviour
{
    Rigidbody body = null!;

    protected override void Awake() => body = GetComponent<Rigidbody>()!;

    protected override void FixedUpdate()
    {
        float a = Time.time;
        var v = body.velocity;
        body.velocity = new Vector3(MathF.Cos(a) * 3f, v.Y, MathF.Sin(a) * 3f);
    }
}
