/*
 * Measures content creation and a populated frame, each as a scenario that the bench runs through
 * the delegate All hands out. Content times the same actions first cold and then repeatedly, so
 * its order of calls decides what each figure means. Crowd fills one host, runs unmeasured frames,
 * then averages time and allocation over the measured ones. The private Time and Median helpers do
 * the timing for Content only.
 */
using System.Diagnostics;
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Bench;

/// <summary>
/// The art kit: making every sound and icon (the first time, with the runtime still compiling, and then
/// warm), building figures, and a headless frame of 100 animated figures.
/// </summary>
public static class ArtScenarios
{
    public static IEnumerable<Scenario> All()
    {
        yield return new Scenario("art-content", "synthesise every sound and paint every icon; build figures", Content);
        yield return new Scenario("art-crowd-100", "a headless frame with 100 running figures (animators and transforms)", Crowd);
    }

    static ScenarioResult Content(BenchSettings settings)
    {
        var figures = new List<Figure>();
        // The two cold timings must come before the medians below: once MakeSounds and MakeIcons
        // have run, their first-call cost is gone.
        figures.Add(new Figure("art-content", "sounds_first_ms", Time(MakeSounds), "ms"));
        figures.Add(new Figure("art-content", "icons_first_ms", Time(MakeIcons), "ms"));
        figures.Add(new Figure("art-content", "sounds_ms", Median(settings.Runs, MakeSounds), "ms"));
        figures.Add(new Figure("art-content", "icons_ms", Median(settings.Runs, MakeIcons), "ms"));
        _ = new GameHost();
        // One untimed build takes the first-call cost out of the median that follows.
        CharacterBuilder.Build(0);
        // Each timed run builds 100 figures, cycling through the skins, and the division brings
        // the median back to milliseconds per figure.
        double build = Median(settings.Runs, () => { for (int i = 0; i < 100; i++) CharacterBuilder.Build(i % SkinCatalog.Count); }) / 100.0;
        figures.Add(new Figure("art-content", "figure_build_ms", build, "ms"));
        var sample = CharacterBuilder.Build(0).GetComponentsInChildren<MeshRenderer>();
        figures.Add(new Figure("art-content", "figure_renderers", sample.Count(r => r.IsVisible), "count"));
        // The triangles array holds three entries per triangle, hence the division. Only visible
        // renderers are counted, and each of those must have a mesh.
        figures.Add(new Figure("art-content", "figure_triangles", sample.Where(r => r.IsVisible).Sum(r => r.mesh!.triangles.Length / 3), "count"));
        return new ScenarioResult(figures);
    }

    static ScenarioResult Crowd(BenchSettings settings)
    {
        var host = new GameHost();
        for (int i = 0; i < 100; i++)
        {
            var f = CharacterBuilder.Build(i % SkinCatalog.Count);
            // Lays the figures out ten to a row; the integer division picks the row. Figure 37
            // stands in column 7 of row 3, at x = 9.1 and z = 4.2.
            f.transform.position = new Vector3(i % 10 * 1.3f, 0f, i / 10 * 1.4f);
            // The last argument differs per figure and stays below 1, so the crowd does not
            // animate in step: figure 3 gets 1.11 % 1, about 0.11.
            f.GetComponent<Animator>()!.Play(CharacterClips.Run, -1, i * 0.37f % 1f);
        }
        host.RunFrames(settings.WarmupFrames);
        // Counts allocations of this thread only; work the host did on other threads would not
        // show up.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(settings.MeasuredFrames);
        double ms = watch.Elapsed.TotalMilliseconds / settings.MeasuredFrames;
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / settings.MeasuredFrames;
        return new ScenarioResult(new[]
        {
            new Figure("art-crowd-100", "frame_ms", ms, "ms"),
            new Figure("art-crowd-100", "allocated_per_frame", bytes, "bytes"),
        });
    }

    static void MakeSounds() { foreach (var n in SoundLibrary.Names) SoundLibrary.Make(n); }
    static void MakeIcons() { foreach (var n in IconFactory.Names) IconFactory.Make(n); }

    static double Time(Action a)
    {
        var w = Stopwatch.StartNew();
        a();
        return w.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Runs the action at least once, even when the settings ask for zero runs, so there is a
    /// sample to report.
    /// </summary>
    static double Median(int runs, Action a)
    {
        var t = new List<double>();
        for (int i = 0; i < Math.Max(1, runs); i++) t.Add(Time(a));
        return Stats.Median(t);
    }
}
