namespace Quorlix.Engine.Raylib;

/// <summary>
/// The visible part of a filled image, in the unit square (x right, y down). Horizontal and vertical
/// fills are a sub-rectangle; a radial fill is a fan from the centre swept from the top (origin 0),
/// right (1), bottom (2) or left (3).
/// </summary>
public static class FillGeometry
{
    /// <summary>The visible sub-rectangle (x, y, w, h) of a horizontal or vertical fill.</summary>
    public static Vector4 Linear(FillMethod method, float amount, int origin)
    {
        float a = Math.Clamp(amount, 0f, 1f);
        return method switch
        {
            FillMethod.Horizontal => origin == 1 ? new Vector4(1f - a, 0f, a, 1f) : new Vector4(0f, 0f, a, 1f),
            FillMethod.Vertical => origin == 1 ? new Vector4(0f, 0f, 1f, a) : new Vector4(0f, 1f - a, 1f, a),
            _ => new Vector4(0f, 0f, 1f, 1f),
        };
    }

    /// <summary>
    /// Outline points of a radial fill in order: the centre first, then the rim from the start angle
    /// to the end angle. Returns how many points were written into <paramref name="into"/> (at most 7).
    /// </summary>
    public static int Radial(float amount, int origin, bool clockwise, Span<Vector2> into)
    {
        float a = Math.Clamp(amount, 0f, 1f);
        if (a <= 0f) return 0;
        var centre = new Vector2(0.5f, 0.5f);
        float start = (origin & 3) * MathF.PI * 0.5f;
        float sweep = a * MathF.PI * 2f * (clockwise ? 1f : -1f);
        int n = 0;
        into[n++] = centre;
        into[n++] = Rim(start);
        // Walk the corners in sweep order.
        float done = 0f, total = MathF.Abs(sweep);
        float step = clockwise ? 1f : -1f;
        float nextCorner = NextCorner(start, clockwise);
        while (true)
        {
            float gap = clockwise ? nextCorner - start - done : start - done - nextCorner;
            if (done + gap >= total - 1e-5f) break;
            done += gap;
            into[n++] = Rim(start + done * step);
            nextCorner += MathF.PI * 0.5f * step;
        }
        into[n++] = Rim(start + sweep);
        return n;
    }

    static float NextCorner(float start, bool clockwise)
    {
        // Corners at pi/4 + k pi/2; the first strictly past the start in the sweep's direction.
        float q = MathF.PI * 0.5f;
        if (clockwise) return (MathF.Floor((start - q * 0.5f) / q) + 1f) * q + q * 0.5f;
        return (MathF.Ceiling((start - q * 0.5f) / q) - 1f) * q + q * 0.5f;
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the unit square.</summary>
    public static Vector2 Rim(float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * t;
    }
}
