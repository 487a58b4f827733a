using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// The fixed jump of the left/right mode and of the bots: from where the character stands to a target point along a
/// parabola of a given height and duration. One arc at a time: a new one is refused while one runs.
/// </summary>
public sealed class JumpArc
{
    public float duration = 0.6f, height = 2f;
    Vector3 from, to;
    float t;

    public bool jumping { get; private set; }
    public Vector3 Target => to;

    /// <summary>Starts an arc to <paramref name="target"/>; false (and nothing) when one is already running.</summary>
    public bool Begin(Vector3 start, Vector3 target)
    {
        if (jumping) return false;
        from = start;
        to = target;
        t = 0f;
        jumping = true;
        return true;
    }

    /// <summary>Advances the arc; returns the point reached, and whether the arc ended with it.</summary>
    public (Vector3 at, bool done) Advance(float dt)
    {
        t += dt;
        float p = duration <= 0f ? 1f : Mathf.Clamp01(t / duration);
        var at = Vector3.Lerp(from, to, p) + new Vector3(0f, 4f * height * p * (1f - p), 0f);
        if (p >= 1f) jumping = false;
        return (at, p >= 1f);
    }

    public void Cancel() => jumping = false;
}
