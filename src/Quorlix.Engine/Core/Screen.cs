namespace Quorlix.Engine;

/// <summary>The window's size in pixels (portrait 540x960 by default).</summary>
public static class Screen
{
    public static int width { get; internal set; } = 540;
    public static int height { get; internal set; } = 960;
    public static bool fullScreen { get; internal set; }
    /// <summary>0 = never dim the screen.</summary>
    public static int sleepTimeout { get; set; }
    public static void SetSize(int w, int h) { width = Math.Max(1, w); height = Math.Max(1, h); }
}
