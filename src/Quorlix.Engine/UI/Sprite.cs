namespace Quorlix.Engine;

/// <summary>
/// A picture for the interface: RGBA pixels (row-major, top row first, straight alpha) made by code.
/// <see cref="border"/> (left, top, right, bottom, in pixels) marks the part that stays unscaled when
/// the sprite is drawn sliced. Bump <see cref="Version"/> after editing the pixels.
/// </summary>
public sealed class Sprite
{
    public string name;
    public readonly int width, height;
    public readonly byte[] rgba;
    public Vector4 border;
    public int Version { get; private set; }
    /// <summary>The backend's uploaded texture; owned by the renderer.</summary>
    public object? BackendHandle { get; set; }

    public Sprite(string name, int width, int height, byte[]? rgba = null)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.rgba = rgba ?? new byte[width * height * 4];
        if (this.rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
    }

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * width + x) * 4;
        rgba[i] = (byte)(Mathf.Clamp01(c.r) * 255f + 0.5f);
        rgba[i + 1] = (byte)(Mathf.Clamp01(c.g) * 255f + 0.5f);
        rgba[i + 2] = (byte)(Mathf.Clamp01(c.b) * 255f + 0.5f);
        rgba[i + 3] = (byte)(Mathf.Clamp01(c.a) * 255f + 0.5f);
    }
    public Color GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return Color.Bytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }
}
