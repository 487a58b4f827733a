namespace Quorlix.Engine.Raylib;

/// <summary>A copy of a drawn frame: RGBA bytes, rows top first.</summary>
public readonly record struct FrameImage(int Width, int Height, byte[] Rgba)
{
    public Color this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return Color.Bytes(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
        }
    }
}
