using Quorlix.Engine;
using Quorlix.Engine.Raylib;

namespace Quorlix.Harness;

/// <summary>The only place that opens the window. Headless runs never come here.</summary>
internal static class WindowFactory
{
    /// <summary>
    /// Opens the window for <paramref name="options"/> (size, full screen, uncapped frame rate) and wires it
    /// into <paramref name="host"/>; null with the reason when no window can be opened here.
    /// </summary>
    public static WindowBackend? Open(RunOptions options, GameHost host, out string? problem)
    {
        problem = null;
        if (!DisplayProbe.HasDisplay)
        {
            problem = RunPreflight.NoDisplay;
            return null;
        }
        try
        {
            var output = RaylibOutput.Attach(host, new RaylibOptions
            {
                Width = options.Width,
                Height = options.Height,
                Fullscreen = options.Fullscreen,
                Uncapped = options.Uncapped,
            });
            return new WindowBackend(output, output.SaveScreenshot);
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            problem = $"the window could not be opened: {e.Message}; run with --headless to play without a window";
            return null;
        }
    }
}
