using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>The only place that creates the window output. Headless runs never come here.</summary>
internal static class WindowFactory
{
    /// <summary>The window output for <paramref name="options"/>, or null with the reason.</summary>
    public static IFrameOutput? Create(RunOptions options, out string? problem)
    {
        _ = options;
        problem = "window backend not available yet (run with --headless)";
        return null;
    }
}
