namespace Quorlix.Tests.Harness;

/// <summary>
/// A test that needs a real window: skipped when there is no display, unless QUORLIX_REQUIRE_DISPLAY=1
/// (CI under Xvfb), where it runs and a missing display fails it.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public static bool DisplayRequired => Environment.GetEnvironmentVariable("QUORLIX_REQUIRE_DISPLAY") == "1";
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public WindowFactAttribute()
    {
        if (!HasDisplay && !DisplayRequired) Skip = "no display (set QUORLIX_REQUIRE_DISPLAY=1 to make this a failure)";
    }
}
