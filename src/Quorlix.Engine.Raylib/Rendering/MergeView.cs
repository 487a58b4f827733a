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

    readonly Matrix4x4 viewProj;
    readonly float halfWidth, halfHeight;

    public MergeView(in Matrix4x4 viewProj, int width, int height)
    {
        this.viewProj = viewProj;
        halfWidth = width * 0.5f;
        halfHeight = height * 0.5f;
    }

    /// <summary>From an object's own space straight to clip space, for <see cref="Project"/>.</summary>
    public Matrix4x4 ToClip(in Matrix4x4 world) => world * viewProj;

    /// <summary>
    /// Pixel position (x, y, from the bottom left) of a point and its clip w; w at or below zero marks a point too
    /// close to the eye plane (or behind it) to be projected.
    /// </summary>
    public Vector3 Project(Vector3 point, in Matrix4x4 toClip)
    {
        var clip = Vector4.Transform(point, toClip);
        if (clip.W <= NearW) return new Vector3(0f, 0f, -1f);
        float inv = 1f / clip.W;
        return new Vector3((clip.X * inv + 1f) * halfWidth, (clip.Y * inv + 1f) * halfHeight, clip.W);
    }

    /// <summary>Whether the triangle with these <see cref="Project"/>ed corners can draw a pixel, seen from its front
    /// (or, for <paramref name="farSide"/>, from behind). One that cannot be projected is kept: the GPU clips it.</summary>
    public bool Draws(Vector3 a, Vector3 b, Vector3 c, bool farSide = false)
    {
        if (a.Z <= 0f || b.Z <= 0f || c.Z <= 0f) return true;
        // Seen from its front, a triangle's corners run clockwise on screen, as they do seen from outside.
        float turn = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        if (farSide ? turn <= 0f : turn >= 0f) return false;
        float minX = MathF.Min(a.X, MathF.Min(b.X, c.X)), maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        float minY = MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), maxY = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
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
