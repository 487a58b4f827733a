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
    /// Threads that build merged meshes beside the drawing thread; null: as many as the machine's cores suit
    /// (<see cref="MergeCrew.WorkersFor"/>). QUORLIX_MERGE_WORKERS=N sets it (0: the drawing thread builds them all).
    /// </summary>
    public int? MergeWorkers { get; set; } = int.TryParse(Environment.GetEnvironmentVariable("QUORLIX_MERGE_WORKERS"), out int n) && n >= 0 ? n : null;
    /// <summary>Stage times by the clock alone, without waiting for the GPU at each: the frame keeps its own pace.</summary>
    public bool PassesByClockOnly { get; set; }
}
