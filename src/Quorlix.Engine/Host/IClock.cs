namespace Quorlix.Engine;

/// <summary>Where a frame's real duration comes from.</summary>
public interface IClock
{
    /// <summary>Seconds of real time this frame lasted.</summary>
    double NextFrameSeconds();
}

/// <summary>For tests and headless runs: every frame lasts exactly 1/60 s, and frames run as fast as the CPU allows.</summary>
public sealed class VirtualClock : IClock
{
    public double FrameSeconds { get; set; } = 1.0 / 60.0;
    public double NextFrameSeconds() => FrameSeconds;
}

/// <summary>For the window: measured wall time, clamped so a stall does not explode the simulation.</summary>
public sealed class RealtimeClock : IClock
{
    readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    double last;
    public double MaxFrameSeconds { get; set; } = 0.1;
    public double NextFrameSeconds()
    {
        double now = watch.Elapsed.TotalSeconds;
        double dt = now - last;
        last = now;
        return Math.Clamp(dt, 0, MaxFrameSeconds);
    }
}
