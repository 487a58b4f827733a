using Quorlix.Engine.Raylib;

namespace Quorlix.Engine.Tests.Window;

/// <summary>
/// A test that opens a real window. Skipped when there is no display, unless QUORLIX_REQUIRE_DISPLAY=1
/// says one must exist: then it runs and fails.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public static bool DisplayRequired => Environment.GetEnvironmentVariable("QUORLIX_REQUIRE_DISPLAY") == "1";

    public WindowFactAttribute()
    {
        if (!DisplayProbe.HasDisplay && !DisplayRequired)
            Skip = "no display (set DISPLAY, or run under xvfb-run; QUORLIX_REQUIRE_DISPLAY=1 makes this a failure)";
    }
}
