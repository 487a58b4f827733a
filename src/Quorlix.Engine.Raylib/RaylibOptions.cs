namespace Quorlix.Engine.Raylib;

/// <summary>How the game window opens.</summary>
public sealed class RaylibOptions
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public bool Resizable { get; set; } = true;
    public bool Fullscreen { get; set; }
    /// <summary>Draw as fast as possible (no frame cap, no vsync): for measuring headroom.</summary>
    public bool Uncapped { get; set; }
    public string Title { get; set; } = "Quorlix";
    /// <summary>Open without showing the window (tests that only read pixels back).</summary>
    public bool Hidden { get; set; }
    /// <summary>Open the sound device and play the mixed stream.</summary>
    public bool Audio { get; set; } = true;
    /// <summary>Time each stage of the frame, waiting for the GPU after each (set QUORLIX_PASS_TIMES=1); logged on shutdown.</summary>
    public bool MeasurePasses { get; set; } = Environment.GetEnvironmentVariable("QUORLIX_PASS_TIMES") == "1";
    /// <summary>
    /// Threads that build merged meshes beside the drawing thread; none unless QUORLIX_MERGE_WORKERS says so (a number,
    /// or "auto" for as many as the machine's cores suit, <see cref="MergeCrew.WorkersFor"/>): in interleaved runs of the
    /// red light on a loaded machine the workers made its frames slower and their worst ones worse.
    /// </summary>
    public int MergeWorkers { get; set; } = MergeWorkersAsked(Environment.GetEnvironmentVariable("QUORLIX_MERGE_WORKERS"));

    /// <summary>Merge workers for a QUORLIX_MERGE_WORKERS value: a whole number, "auto", or none when unset or unreadable.</summary>
    public static int MergeWorkersAsked(string? value) =>
        value == "auto" ? MergeCrew.WorkersFor(Environment.ProcessorCount) : int.TryParse(value, out int n) && n >= 0 ? n : 0;
    /// <summary>Stage times by the clock alone, without waiting for the GPU at each: the frame keeps its own pace.</summary>
    public bool PassesByClockOnly { get; set; }
    /// <summary>
    /// Keep the last frame's pixels when the window closes, so a screenshot asked for after that can still be written.
    /// Off by default: the copy is a few megabytes taken when the process is at its biggest.
    /// </summary>
    public bool KeepLastFrame { get; set; }
}
