namespace Quorlix.Engine.Raylib;

/// <summary>
/// The camera as merged meshes need it: which triangles would draw anything. A triangle is left out when it faces
/// away from the eye, lies wholly off screen, or is so small that no pixel centre falls inside its bounds; the
/// rasteriser would draw nothing for it either, but software GL pays to set every one of them up.
/// </summary>
readonly struct MergeView
{
    // Screen bounds this close to a pixel centre count as touching it, so rounding can only ever keep a triangle.
    const float Slack = 1f / 64f;
    // Points this close to the eye plane (or behind it) are not projected: their triangles are always kept.
    const float NearW = 1e-4f;

    public readonly Vector3 Eye;
    readonly Matrix4x4 viewProj;
    readonly float halfWidth, halfHeight;

    public MergeView(Vector3 eye, in Matrix4x4 viewProj, int width, int height)
    {
        Eye = eye;
        this.viewProj = viewProj;
        halfWidth = width * 0.5f;
        halfHeight = height * 0.5f;
    }

    /// <summary>Pixel position (x, y, from the bottom left) and the clip w; w at or below zero marks a point not projected.</summary>
    public Vector3 ToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProj);
        if (clip.W <= NearW) return new Vector3(0f, 0f, -1f);
        float inv = 1f / clip.W;
        return new Vector3((clip.X * inv + 1f) * halfWidth, (clip.Y * inv + 1f) * halfHeight, clip.W);
    }

    /// <summary>Whether the triangle (world corners, and their <see cref="ToScreen"/> positions) can draw a pixel.</summary>
    public bool Draws(Vector3 a, Vector3 b, Vector3 c, Vector3 sa, Vector3 sb, Vector3 sc)
    {
        // Its edges' cross product is its outward normal (as when normals are worked out).
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), Eye - a) <= 0f) return false;
        if (sa.Z <= 0f || sb.Z <= 0f || sc.Z <= 0f) return true;
        float minX = MathF.Min(sa.X, MathF.Min(sb.X, sc.X)), maxX = MathF.Max(sa.X, MathF.Max(sb.X, sc.X));
        float minY = MathF.Min(sa.Y, MathF.Min(sb.Y, sc.Y)), maxY = MathF.Max(sa.Y, MathF.Max(sb.Y, sc.Y));
        return SpansCentre(minX, maxX, halfWidth * 2f) && SpansCentre(minY, maxY, halfHeight * 2f);
    }

    /// <summary>Whether [min, max] holds the centre of a pixel of a row or column <paramref name="size"/> pixels long.</summary>
    static bool SpansCentre(float min, float max, float size)
    {
        float first = MathF.Max(MathF.Ceiling(min - 0.5f - Slack), 0f);
        float last = MathF.Min(MathF.Floor(max - 0.5f + Slack), size - 1f);
        return first <= last;
    }
}
