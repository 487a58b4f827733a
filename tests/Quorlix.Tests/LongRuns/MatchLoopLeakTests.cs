using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Tests.Harness;
using Xunit.Abstractions;

namespace Quorlix.Tests.LongRuns;

/// <summary>
/// Many matches in one run, lost and replayed from the lobby: every time the lobby is back, the world holds the
/// same things as the time before and the heap has not grown.
/// </summary>
public class MatchLoopLeakTests(ITestOutputHelper output)
{
    const int Warm = 4, Last = 24;

    [Theory]
    [InlineData(0)]   // red light
    [InlineData(1)]   // candy
    public void A_match_lost_and_replayed_leaves_nothing_behind(int level)
    {
        using var run = new HarnessFixture();
        GameModules.Install();
        var parsed = OptionParser.Parse(new[] { "--headless", "--autoplay=lose", "--level", level.ToString(), "--seconds", "20000", "--data-dir", run.DataDir });
        var visits = new List<(WorldCensus census, long heap)>();
        string? scene = null;
        var game = new GameRun(parsed.Options!, TextWriter.Null, TextWriter.Null)
        {
            FrameBoundary = () =>
            {
                if (!World.Exists) return false;
                string now = SceneManager.ActiveSceneName;
                bool backInLobby = now != scene && now == Constant.SCENE_HOME && RunEvents.Outcomes.Count > 0;
                scene = now;
                if (backInLobby) visits.Add(WorldCensus.Take());
                return visits.Count > Last;
            },
        };
        game.Execute();

        Assert.True(visits.Count > Last, $"only {visits.Count} matches were played");
        var (first, firstHeap) = visits[Warm];
        var (last, lastHeap) = visits[Last];
        output.WriteLine($"after match {Warm}: {first}, heap {firstHeap / 1024} KB\nafter match {Last}: {last}, heap {lastHeap / 1024} KB");
        Assert.Equal(first, last);
        Assert.True(lastHeap < firstHeap * 1.1 + (1 << 20), $"the heap grew from {firstHeap / 1024} KB to {lastHeap / 1024} KB");
    }
}
