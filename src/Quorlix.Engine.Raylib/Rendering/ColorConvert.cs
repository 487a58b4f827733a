/*
 * Clamps and rounds engine colours to bytes for raylib, or passes their rgb on unclamped.
 */
namespace Quorlix.Engine.Raylib;

static class ColorConvert
{
    static byte B(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
    public static Raylib_cs.Color ToRaylib(Color c) => new(B(c.r), B(c.g), B(c.b), B(c.a));
    public static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
