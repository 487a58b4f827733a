using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Bench;

/// <summary>A typical small behaviour: reads the clock and moves its object every frame.</summary>
public sealed class Spinner : Behaviour
{
    public float speed = 1f;
    float angle;

    protected override void Update()
    {
        angle += speed * Time.deltaTime;
        transform.localPosition = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }
}
