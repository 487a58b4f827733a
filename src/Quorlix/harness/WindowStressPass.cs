using System.Globalization;

namespace Quorlix.Harness;

/// <summary>
/// One whole match in the window, played by the autopilot, with screenshots at moments that move with the seed: the
/// bench's <c>window-stress</c> runs many of these, the test suite a short one per scene. A minigame starts
/// straight away; the lobby (<paramref name="Minigame"/> null) is played from the lobby into the day's minigame.
/// </summary>
/// <param name="Seconds">Game time after which the run stops even if the match is not over.</param>
internal sealed record WindowStressPass(string? Minigame, int Seed, bool Uncapped, float Seconds = 240f)
{
    /// <summary>The run's command line, its screenshots written into <paramref name="shotFolder"/>.</summary>
    public string[] Arguments(string shotFolder)
    {
        var args = new List<string> { "--autoplay", "--until", "day-end", "--seed", Seed.ToString(CultureInfo.InvariantCulture) };
        if (Minigame != null) args.AddRange(new[] { "--start", Minigame });
        args.AddRange(new[] { "--seconds", Seconds.ToString(CultureInfo.InvariantCulture) });
        if (Uncapped) args.Add("--uncapped");
        foreach (float at in ShotTimes())
            args.AddRange(new[] { "--screenshot-at", string.Create(CultureInfo.InvariantCulture, $"{at:0.##}:{Path.Combine(shotFolder, $"at-{at:0.##}.png")}") });
        args.AddRange(new[] { "--screenshot", Path.Combine(shotFolder, "last.png") });
        return args.ToArray();
    }

    /// <summary>Three moments within the run, different for every seed: early in the match, in its middle, and later.</summary>
    public IReadOnlyList<float> ShotTimes()
    {
        var random = new Random(Seed * 7919 + 17);
        float span = MathF.Min(Seconds, 40f);
        return new[] { 0.05f, 0.3f, 0.6f }.Select(f => MathF.Round(span * (f + (float)random.NextDouble() * 0.3f), 2)).Where(t => t < Seconds).ToArray();
    }
}
