using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>One laser beam: a segment from its own position to a target, shown for the length of a shot.</summary>
public sealed class DollLaser : Behaviour
{
    public Vector3 from, to;
    public bool shown;
    /// <summary>The drawn beam: a unit box stretched along its z between the two points.</summary>
    public Transform? beam;
    public float thickness = 0.12f;

    /// <summary>Aim from this laser's own position to <paramref name="target"/> raised by 1 unit.</summary>
    public void Aim(Vector3 target)
    {
        from = transform.position;
        to = target + new Vector3(0f, 1f, 0f);
        Draw();
    }

    public void Show(bool on)
    {
        shown = on;
        Draw();
    }

    void Draw()
    {
        if (beam == null) return;
        beam.gameObject.SetActive(shown);
        if (!shown) return;
        var span = to - from;
        float length = span.Length();
        if (length < 1e-4f) return;
        beam.position = (from + to) * 0.5f;
        beam.rotation = QuaternionMath.LookRotation(span / length);
        beam.localScale = new Vector3(thickness, thickness, length);
    }
}
