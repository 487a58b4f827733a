namespace Quorlix.Harness;

/// <summary>The only place that opens the window. Headless runs never come here.</summary>
internal static class WindowFactory
{
    /// <summary>The window for <paramref name="options"/> (size, full screen, uncapped frame rate), or null with the reason.</summary>
    public static WindowBackend? Create(RunOptions options, out string? problem)
    {
        _ = options;
        problem = "the window backend is not built yet; run with --headless";
        return null;
    }
}
