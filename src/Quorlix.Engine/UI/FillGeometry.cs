namespace Quorlix.Engine;

/// <summary>
/// The visible part of a filled image, in the command's unrotated window rectangle, for the backend to draw
/// (then rotated with the command like everything else). Texture coordinates are 0..1 with v = 0 at the top row.
/// </summary>
public static class FillGeometry
{
    /// <summary>Most points <see cref="Radial"/> writes: the centre, the start, four corners and the end.</summary>
    public const int MaxRadialPoints = 7;

    internal static int RadialOriginToCommand(RadialOrigin o) => o switch
    {
        RadialOrigin.Top => 0,
        RadialOrigin.Right => 1,
        RadialOrigin.Bottom => 2,
        _ => 3,
    };

    /// <summary>Horizontal or vertical fill: the visible window rectangle and the matching part of the sprite.</summary>
    public static void Linear(in UiDrawCommand c, out Rect pixels, out Rect uv)
    {
        float f = Mathf.Clamp01(c.fillAmount);
        if (c.fillMethod == FillMethod.Vertical)
        {
            float h = c.height * f;
            bool fromTop = c.fillOrigin == 1;
            pixels = new Rect(c.x, fromTop ? c.y : c.y + c.height - h, c.width, h);
            uv = new Rect(0f, fromTop ? 0f : 1f - f, 1f, f);
        }
        else
        {
            float w = c.width * f;
            bool fromRight = c.fillOrigin == 1;
            pixels = new Rect(fromRight ? c.x + c.width - w : c.x, c.y, w, c.height);
            uv = new Rect(fromRight ? 1f - f : 0f, 0f, f, 1f);
        }
    }

    /// <summary>
    /// Radial fill as a triangle fan: writes the centre then the rim points in sweep order into <paramref name="points"/>
    /// (at least <see cref="MaxRadialPoints"/> long) and returns how many. Triangles are (0, i, i + 1).
    /// The sweep starts at the edge named by fillOrigin (0 top, 1 right, 2 bottom, 3 left) and runs clockwise on screen
    /// when fillClockwise is set.
    /// </summary>
    public static int Radial(in UiDrawCommand c, Span<Vector2> points)
    {
        float hw = c.width * 0.5f, hh = c.height * 0.5f;
        var center = new Vector2(c.x + hw, c.y + hh);
        float sweep = Mathf.Clamp01(c.fillAmount) * 360f;
        float dir = c.fillClockwise ? 1f : -1f;
        float start = (c.fillOrigin & 3) * 90f - 90f; // degrees, measured clockwise on screen from +x
        int n = 0;
        points[n++] = center;
        points[n++] = Rim(center, hw, hh, start);

        Span<float> offsets = stackalloc float[4];
        int corners = 0;
        float cornerAngle = MathF.Atan2(hh, hw) * Mathf.Rad2Deg;
        ReadOnlySpan<float> cornerAngles = stackalloc float[] { cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle };
        foreach (float a in cornerAngles)
        {
            float off = Wrap((a - start) * dir);
            if (off > 0f && off < sweep) offsets[corners++] = off;
        }
        offsets[..corners].Sort();
        for (int i = 0; i < corners; i++) points[n++] = Rim(center, hw, hh, start + dir * offsets[i]);
        if (sweep > 0f) points[n++] = Rim(center, hw, hh, start + dir * sweep);
        return n;
    }

    static float Wrap(float deg)
    {
        deg %= 360f;
        return deg < 0f ? deg + 360f : deg;
    }

    /// <summary>Where the ray from the centre at <paramref name="deg"/> leaves the rectangle.</summary>
    static Vector2 Rim(Vector2 center, float hw, float hh, float deg)
    {
        float r = deg * Mathf.Deg2Rad;
        float dx = MathF.Cos(r), dy = MathF.Sin(r);
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(center.X + dx * t, center.Y + dy * t);
    }
}
