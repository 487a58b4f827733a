using Quorlix.Engine.Raylib;

namespace Quorlix.Harness;

/// <summary>The only place that opens the window. Headless runs never come here.</summary>
internal static class WindowFactory
{
    /// <summary>The window for <paramref name="options"/> (size, full screen, uncapped frame rate), or null with the reason.</summary>
    public static WindowBackend? Create(RunOptions options, out string? problem)
    {
        problem = null;
        if (!DisplayProbe.HasDisplay)
        {
            problem = "no display to open the window on (DISPLAY is not set); run with --headless or under xvfb-run";
            return null;
        }
        try
        {
            var output = new RaylibOutput(new RaylibOptions
            {
                Width = options.Width,
                Height = options.Height,
                Fullscreen = options.Fullscreen,
                Uncapped = options.Uncapped,
            });
            return new WindowBackend(output, output.SaveScreenshot, output.Bind);
        }
        catch (InvalidOperationException e)
        {
            problem = e.Message;
            return null;
        }
    }
}
