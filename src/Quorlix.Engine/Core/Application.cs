namespace Quorlix.Engine;

/// <summary>The running application: frame-rate target, data folder, quitting.</summary>
public static class Application
{
    public static int targetFrameRate { get; set; } = 60;
    public static bool isFocused { get; internal set; } = true;
    public static bool isPaused { get; internal set; }
    public static bool isQuitting { get; internal set; }
    public static string version => "1.0.0";
    /// <summary>Where the settings store and the game's files live.</summary>
    public static string persistentDataPath { get; set; } = DefaultDataPath();
    public static bool isHeadless { get; internal set; } = true;
    /// <summary>A development build: analytics and attribution record what they would send but send nothing.</summary>
    public static bool isDevelopmentBuild { get; internal set; }
    internal static bool quitRequested;
    public static void Quit() => quitRequested = true;

    public static string DefaultDataPath()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg) ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "quorlix");
    }
}
