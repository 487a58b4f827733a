namespace Quorlix.Engine.Raylib;

/// <summary>Tells whether a window can be opened here, without loading the native library.</summary>
public static class DisplayProbe
{
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
