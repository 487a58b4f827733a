/*
 * Runs the demo scene in a real window for a fixed number of frames and prints timing, allocation
 * and draw statistics. Run reads the options, attaches the output to a host, has RendererDemo
 * build the scene and then alternates BeginFrame with RunFrame. The first 60 frames count as
 * warm-up and enter neither the times nor the allocation figure. Sums of the output's per-stage
 * times are kept alongside the whole-frame times and become means at the end.
 */
using System.Diagnostics;
using Quorlix.Engine;
using Quorlix.Engine.Raylib;

namespace Quorlix.Bench.Render;

/// <summary>
/// Opens the demo scene in a window and reports frame times. Usage:
/// render [--figures N] [--frames N] [--capped] [--size WxH] [--screenshot FILE] [--no-sky|--no-outline|--no-shadow|--no-fx|--no-ui|--no-coarse|--no-merge] [--art] [--passes] [--pass-clock]
/// </summary>
static class RenderBench
{
    public static int Run(string[] args)
    {
        int figures = IntArg(args, "--figures", 100), frames = IntArg(args, "--frames", 600);
        bool capped = args.Contains("--capped");
        string? shot = StringArg(args, "--screenshot");
        var (w, h) = SizeArg(args);
        var host = new GameHost(new RealtimeClock());
        // Pass timing is switched on by either pass option or by the environment variable;
        // "--pass-clock" therefore needs no "--passes" beside it.
        using var output = RaylibOutput.Attach(host, new RaylibOptions { Width = w, Height = h, Uncapped = !capped, MeasurePasses = args.Contains("--passes") || args.Contains("--pass-clock") || Environment.GetEnvironmentVariable("QUORLIX_PASS_TIMES") == "1", PassesByClockOnly = args.Contains("--pass-clock") });
        var off = new HashSet<string>();
        // Cuts off the five characters of "--no-", so "--no-sky" becomes "sky". The names coarse,
        // merge and ui are used here and the rest in RendererDemo.Build; a name neither looks up
        // has no effect.
        foreach (var a in args) if (a.StartsWith("--no-", StringComparison.Ordinal)) off.Add(a[5..]);
        output.CoarseSmallObjects = !off.Contains("coarse");
        output.MergeSmallMeshes = !off.Contains("merge");
        RendererDemo.Build(figures, off, args.Contains("--art"));
        if (!off.Contains("ui")) output.UiOverlay = new DemoOverlay().Fill;
        // Ranks meshes by vertices times renderers using them, so a 200-vertex mesh used 400 times
        // (80,000) comes before a 5,000-vertex mesh used once.
        if (args.Contains("--mesh-report"))
            foreach (var g in host.World.Rendering.Renderers.Where(r => r.mesh != null).GroupBy(r => r.mesh!)
                         .OrderByDescending(g => g.Key.VertexCount * g.Count()).Take(25))
                Console.WriteLine($"  mesh {g.Key.name,-24} {g.Key.VertexCount,6} vertices {g.Key.triangles.Length / 3,6} triangles x {g.Count(),5} = {g.Key.VertexCount * g.Count(),8} vertices{StandInChain(g.Key)}");
        // Sized up front so that adding a time never grows the list, which would show up in the
        // allocation figure.
        var times = new List<double>(frames);
        double collectMs = 0, mergeMs = 0, sceneMs = 0, uiMs = 0, presentMs = 0;
        var watch = new Stopwatch();
        long allocatedBefore = 0;
        // The count is tested first, so BeginFrame isn't called for a frame that won't run. If it
        // returns false, the loop ends early with fewer samples.
        for (int i = 0; i < frames && output.BeginFrame(); i++)
        {
            // The allocation baseline is taken at the first measured frame, which keeps it in step
            // with times.Count as the divisor. The watch restarts after BeginFrame, whose cost is
            // therefore left out.
            if (i == 60) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.RunFrame();
            if (i < 60) continue;
            times.Add(watch.Elapsed.TotalMilliseconds);
            sceneMs += output.Stats.SceneMs; collectMs += output.Stats.CollectMs; mergeMs += output.Stats.MergeMs; uiMs += output.Stats.UiMs; presentMs += output.Stats.PresentMs;
        }
        // Read before the screenshot and the printing, whose allocations don't belong to the
        // frames.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (shot != null) output.SaveScreenshot(shot);
        times.Sort();
        var st = output.Stats;
        Console.WriteLine($"render bench: {figures} figures at {w}x{h} {(capped ? "capped" : "uncapped")}, {times.Count} frames measured");
        // A run of 60 frames or fewer has no samples, and the indexing and divisions below would
        // fail on it.
        if (times.Count > 0)
        {
            // Relies on the sort above. With 540 samples the median is element 270 and p95 is
            // element 513.
            Console.WriteLine($"  frame ms: median {times[times.Count / 2]:0.00}, p95 {times[(int)(times.Count * 0.95)]:0.00}, max {times[^1]:0.00}");
            Console.WriteLine($"  mean ms: collect {collectMs / times.Count:0.00}, merge {mergeMs / times.Count:0.00}, scene {sceneMs / times.Count:0.00}, interface {uiMs / times.Count:0.00}, present {presentMs / times.Count:0.00}");
            Console.WriteLine($"  allocated per frame: {allocated / times.Count} bytes");
        }
        if (output.PassTimes.Enabled) Console.WriteLine("  " + output.PassTimes.Summary());
        Console.WriteLine($"  last frame: {st.DrawCalls} draw calls, {st.Instances} instances, {st.Vertices} vertices, {st.Triangles} triangles ({st.CoarseInstances} instances coarse, {st.MergedInstances} merged), {st.Particles} particles, {st.UiCommands} ui commands");
        host.Quit();
        return 0;
    }

    static int IntArg(string[] a, string name, int fallback)
    {
        int i = Array.IndexOf(a, name);
        // Falls back when the option is absent, is the last argument, or is followed by something
        // that isn't an integer.
        return i >= 0 && i + 1 < a.Length && int.TryParse(a[i + 1], out int v) ? v : fallback;
    }

    static string? StringArg(string[] a, string name)
    {
        int i = Array.IndexOf(a, name);
        return i >= 0 && i + 1 < a.Length ? a[i + 1] : null;
    }

    static (int, int) SizeArg(string[] a)
    {
        var s = StringArg(a, "--size");
        // Accepts exactly two integers around a lowercase x, such as 1080x1920; anything else
        // gives the default size.
        if (s != null && s.Split('x') is [var ws, var hs] && int.TryParse(ws, out int w) && int.TryParse(hs, out int h)) return (w, h);
        return (540, 960);
    }

    /// <summary>The triangles of each distant stand-in and the pixel radius below which it is drawn.</summary>
    static string StandInChain(Mesh mesh)
    {
        var text = new System.Text.StringBuilder();
        // Follows the chain of distant meshes for at most four steps, moving the local parameter
        // along it. Each index triple is one triangle, so 360 indices print as 120.
        for (int depth = 0; mesh.distant != null && depth < 4; depth++)
        {
            text.Append($" | <{mesh.distantBelowPixels:0}px {mesh.distant.triangles.Length / 3}");
            mesh = mesh.distant;
        }
        return text.ToString();
    }
}
