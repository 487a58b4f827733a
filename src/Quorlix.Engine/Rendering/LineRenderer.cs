namespace Quorlix.Engine;

/// <summary>
/// A glowing polyline (laser beams, aim lines): a bright core with a soft glow around it, always turned
/// toward the camera. Widths are in world units.
/// </summary>
public sealed class LineRenderer : Component
{
    public bool enabled = true;
    /// <summary>Points in world space (<see cref="useWorldSpace"/>) or in the object's local space.</summary>
    public bool useWorldSpace = true;
    /// <summary>Full width of the beam including its glow.</summary>
    public float width = 0.12f;
    /// <summary>Glow colour; its alpha scales the whole beam.</summary>
    public Color color = new(1f, 0.15f, 0.1f);
    /// <summary>The hot centre, a fraction <see cref="coreFraction"/> of the width.</summary>
    public Color coreColor = new(1f, 0.95f, 0.9f);
    public float coreFraction = 0.3f;

    Vector3[] points = new Vector3[2];
    int pointCount;

    public int positionCount
    {
        get => pointCount;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            pointCount = value;
        }
    }

    public void SetPosition(int index, Vector3 p)
    {
        if ((uint)index >= (uint)pointCount) throw new ArgumentOutOfRangeException(nameof(index));
        points[index] = p;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)pointCount) throw new ArgumentOutOfRangeException(nameof(index));
        return points[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> ps)
    {
        positionCount = ps.Length;
        ps.CopyTo(points);
    }

    /// <summary>A point in world space.</summary>
    public Vector3 WorldPosition(int index) => useWorldSpace ? GetPosition(index) : transform.TransformPoint(GetPosition(index));

    public bool IsVisible => enabled && pointCount >= 2 && !IsDestroyed && gameObject.activeInHierarchy;

    internal override void OnAttached() => gameObject.world.Rendering.Lines.Add(this);
    internal override void OnDetached() => gameObject.world.Rendering.Lines.Remove(this);
}
