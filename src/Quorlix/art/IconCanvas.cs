using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// Paints antialiased shapes into a square sprite from signed distance functions. Shape coordinates are
/// in units of the icon (0..1 across, y down); distances are in the same units, negative inside.
/// </summary>
internal sealed class IconCanvas
{
    readonly int size;
    readonly float[] r, g, b, a;

    public IconCanvas(int size)
    {
        this.size = size;
        r = new float[size * size]; g = new float[size * size]; b = new float[size * size]; a = new float[size * size];
    }

    /// <summary>Composites <paramref name="color"/> over the canvas wherever <paramref name="sdf"/> is negative, with one pixel of smoothing.</summary>
    public IconCanvas Fill(Func<Vector2, float> sdf, Color color, float grow = 0f)
    {
        float px = 1f / size;
        const int block = 8;
        float reach = block * 0.7072f * px + px;
        for (int by = 0; by < size; by += block)
            for (int bx = 0; bx < size; bx += block)
            {
                // Distances change no faster than one unit per unit moved, so a block whose centre is far enough out (or in) is wholly out (or in).
                var centre = new Vector2((bx + block * 0.5f) * px, (by + block * 0.5f) * px);
                float atCentre = sdf(centre) - grow;
                if (atCentre > reach) continue;
                int yEnd = Math.Min(size, by + block), xEnd = Math.Min(size, bx + block);
                if (atCentre < -reach)
                {
                    // Wholly inside: every pixel is covered.
                    for (int y = by; y < yEnd; y++)
                        for (int x = bx; x < xEnd; x++) Over(y * size + x, color, color.a);
                    continue;
                }
                for (int y = by; y < yEnd; y++)
                    for (int x = bx; x < xEnd; x++)
                    {
                        float d = sdf(new Vector2((x + 0.5f) * px, (y + 0.5f) * px)) - grow;
                        float cover = Mathf.Clamp01(0.5f - d / px) * color.a;
                        if (cover > 0f) Over(y * size + x, color, cover);
                    }
            }
        return this;
    }

    /// <summary>Fills with an alpha that follows <paramref name="alpha"/>(point) instead of a hard edge.</summary>
    public IconCanvas Gradient(Func<Vector2, float> alpha, Color color)
    {
        float px = 1f / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float cover = Mathf.Clamp01(alpha(new Vector2((x + 0.5f) * px, (y + 0.5f) * px))) * color.a;
                if (cover > 0f) Over(y * size + x, color, cover);
            }
        return this;
    }

    void Over(int i, Color c, float cover)
    {
        float outA = cover + a[i] * (1f - cover);
        if (outA <= 0f) return;
        r[i] = (c.r * cover + r[i] * a[i] * (1f - cover)) / outA;
        g[i] = (c.g * cover + g[i] * a[i] * (1f - cover)) / outA;
        b[i] = (c.b * cover + b[i] * a[i] * (1f - cover)) / outA;
        a[i] = outA;
    }

    public Sprite ToSprite(string name)
    {
        var pixels = new byte[size * size * 4];
        for (int i = 0; i < size * size; i++)
        {
            pixels[i * 4] = ToByte(r[i]);
            pixels[i * 4 + 1] = ToByte(g[i]);
            pixels[i * 4 + 2] = ToByte(b[i]);
            pixels[i * 4 + 3] = ToByte(a[i]);
        }
        return new Sprite(name, size, size, pixels);
    }

    static byte ToByte(float v) => (byte)(Mathf.Clamp01(v) * 255f + 0.5f);
}
