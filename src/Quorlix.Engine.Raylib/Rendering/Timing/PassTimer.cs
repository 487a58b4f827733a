using System.Diagnostics;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// Milliseconds per stage of the frame, GPU work included: when on, every mark flushes raylib's batch and
/// waits for the GPU, so the frame gets slower but each stage is charged what it really costs. Off, marks do nothing.
/// </summary>
public sealed class PassTimer
{
    static readonly int PassCount = Enum.GetValues<RenderPass>().Length;
    readonly List<double>[] samples = Enumerable.Range(0, PassCount).Select(_ => new List<double>()).ToArray();
    readonly double[] frame = new double[PassCount];
    long last;
    bool drewScene;

    public bool Enabled { get; set; }
    /// <summary>Off: the marks read the clock only, so each stage is charged the time this thread spent in it.</summary>
    public bool WaitForGpu { get; set; } = true;
    /// <summary>The last measured frame's time per stage.</summary>
    public ReadOnlySpan<double> LastFrame => frame;
    public int Frames => samples[0].Count;

    public void Begin()
    {
        if (!Enabled) return;
        Array.Clear(frame);
        drewScene = false;
        if (WaitForGpu) GlSync.Finish();
        last = Stopwatch.GetTimestamp();
    }

    public void Mark(RenderPass pass)
    {
        if (!Enabled) return;
        if (WaitForGpu) GlSync.Finish();
        long now = Stopwatch.GetTimestamp();
        frame[(int)pass] += Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        drewScene |= pass == RenderPass.Opaque;
        last = now;
    }

    /// <summary>Keeps the frame's stage times for <see cref="Summary"/>; frames without a 3D pass (loading, menus) are left out.</summary>
    public void EndFrame()
    {
        if (!Enabled || !drewScene) return;
        for (int i = 0; i < PassCount; i++) samples[i].Add(frame[i]);
    }

    public double Median(RenderPass pass)
    {
        var s = samples[(int)pass];
        if (s.Count == 0) return 0;
        var sorted = s.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    public string Summary()
    {
        var parts = Enum.GetValues<RenderPass>().Select(p => $"{p.ToString().ToLowerInvariant()} {Median(p):0.00}");
        return $"pass medians ms over {Frames} frames: " + string.Join(", ", parts);
    }
}
