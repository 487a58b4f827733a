using Quorlix.Engine;
using Quorlix.Engine.Raylib;

namespace Quorlix.Harness;

/// <summary>
/// What a run needs from the machine, checked before anything else happens (no log line, no data folder):
/// minigame names the game knows, a display for the window, a file the sound can be written to, a folder the data
/// can live in.
/// Each problem is one line for the user; missing folders on the way to a file or the data folder are made.
/// </summary>
internal static class RunPreflight
{
    public static string? Check(RunOptions options)
    {
        if (MinigameProblem(options) is string m) return m;
        if (!options.Headless && !DisplayProbe.HasDisplay) return NoDisplay;
        if (options.Headless && options.AudioOut is string audio && AudioOutProblem(audio) is string a) return a;
        return DataFolderProblem(options.DataDir ?? Application.DefaultDataPath(), options.DataDir != null);
    }

    /// <summary>
    /// <c>--start</c> and <c>--practice</c> name a minigame of the game; practice is reached from the lobby by the
    /// autopilot's touches, so it needs <c>--autoplay</c> and goes without <c>--start</c>.
    /// </summary>
    static string? MinigameProblem(RunOptions options)
    {
        var known = GameRegistry.Minigames;
        foreach (var (option, name) in new[] { ("--start", options.Start), ("--practice", options.Practice) })
            if (name != null && known.Count > 0 && !known.Contains(name))
                return $"bad value for {option}: \"{name}\" (expected one of {string.Join(", ", known)})";
        if (options.Practice == null) return null;
        if (options.Start != null) return "--practice and --start cannot be used together (practice starts from the lobby)";
        if (options.Autoplay == null) return "--practice needs --autoplay (the autopilot opens the free-play panel and taps the minigame)";
        return null;
    }

    public const string NoDisplay =
        "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set); run with --headless to play without a window, or under xvfb-run";

    /// <summary>The file is created (with its missing folders) and its first bytes flushed, so a full device shows now.</summary>
    static string? AudioOutProblem(string path)
    {
        string Bad(string why) => $"cannot write the sound to --audio-out {path}: {why}";
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return Bad("it is a folder");
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder) && FolderProblem(folder) is string f) return Bad(f);
            using var recorder = new AudioRecorder(full);
            recorder.Flush();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Bad(Reason(e));
        }
    }

    static string? DataFolderProblem(string path, bool named)
    {
        string Bad(string why) => named ? $"cannot use --data-dir {path}: {why}" : $"cannot use the data folder {path}: {why} (choose one with --data-dir)";
        try { return FolderProblem(Path.GetFullPath(path)) is string f ? Bad(f) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Bad(Reason(e));
        }
    }

    /// <summary>Makes the folder if it is missing; why it cannot be one, or null.</summary>
    static string? FolderProblem(string folder)
    {
        if (File.Exists(folder)) return $"{folder} is a file, not a folder";
        for (string? up = Path.GetDirectoryName(folder); up != null; up = Path.GetDirectoryName(up))
            if (File.Exists(up)) return $"{up} is a file, not a folder";
        Directory.CreateDirectory(folder);
        return null;
    }

    static string Reason(Exception e) => e switch
    {
        PathTooLongException => "the path is longer than the system allows",
        UnauthorizedAccessException => "permission denied",
        _ => e.Message,
    };
}
