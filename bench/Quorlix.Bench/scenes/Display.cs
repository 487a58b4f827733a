namespace Quorlix.Bench;

/// <summary>Whether a window can be opened here at all.</summary>
public static class Display
{
    public static bool Exists =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
