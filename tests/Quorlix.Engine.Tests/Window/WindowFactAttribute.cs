using Quorlix.Engine.Raylib;

namespace Quorlix.Engine.Tests.Window;

/// <summary>
/// A test that opens a real window. Skipped when there is no display, unless QUORLIX_REQUIRE_DISPLAY=1
/// says one must exist: then it runs and fails.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public static bool DisplayRequired => Environment.GetEnvironmentVariable("QUORLIX_REQUIRE_DISPLAY") == "1";

    /// <summary>Why a window test is skipped here, or null when it runs.</summary>
    public static string? SkipReason => !DisplayProbe.HasDisplay && !DisplayRequired
        ? "no display (set DISPLAY, or run under xvfb-run; QUORLIX_REQUIRE_DISPLAY=1 makes this a failure)"
        : null;

    public WindowFactAttribute() => Skip = SkipReason;
}
