/*
 * Lets the autopilot play whole runner matches, to win or to lose, and checks how they end. Play
 * builds a fixture for a seed and season, attaches the autopilot, and returns what the match and
 * the player recorded.
 */
using Quorlix.Engine;
using Quorlix.Minigames.Runner;

namespace Quorlix.Tests.Runner;

public class AutopilotTests
{
    static (string? outcome, int deaths, int offers) Play(bool win, int seed, int season)
    {
        using var f = new RunnerFixture(seed: seed, season: season);
        RunnerAutopilot.Attach(f.host, win);
        // A match still open after 120 seconds leaves the outcome null, which fails the comparison
        // with either "win" or "lose".
        f.host.RunUntil(() => RunnerShell.Match.Outcome != null, 120f);
        return (RunnerShell.Match.Outcome, f.Player.Deaths, RunnerShell.Match.RevivesOffered);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void Playing_to_win_times_the_sweeps_and_crosses_the_line(int seed, int season)
    {
        var (outcome, _, _) = Play(true, seed, season);
        Assert.Equal("win", outcome);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    public void Playing_to_lose_runs_into_a_trap_and_refuses_the_revive(int seed, int season)
    {
        var (outcome, deaths, offers) = Play(false, seed, season);
        Assert.Equal("lose", outcome);
        Assert.True(deaths >= 1);
        Assert.Equal(1, offers);
    }
}
