using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>One laser beam: a segment from its own position to a target, shown for the length of a shot.</summary>
public sealed class DollLaser : Behaviour
{
    public Vector3 from, to;
    public bool shown;
    LineRenderer? line;

    protected override void Awake()
    {
        line = GetComponent<LineRenderer>() ?? gameObject.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.useWorldSpace = true;
        line.enabled = false;
    }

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
        if (line == null) return;
        line.enabled = shown;
        line.SetPosition(0, from);
        line.SetPosition(1, to);
    }
}
