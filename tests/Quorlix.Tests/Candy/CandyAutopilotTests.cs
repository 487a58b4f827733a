/*
 * Attaches the pilot with a goal to win or lose and allows 60 seconds for an ending, then runs 35
 * more so that a second ending would show in the list.
 */
using Quorlix.Minigames.Candy;

namespace Quorlix.Tests.Candy;

public class CandyAutopilotTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    public void The_pilot_reaches_its_goal_with_one_result(bool win, int seed)
    {
        using var f = new CandyFixture(seed: seed);
        CandyAutopilot.Attach(f.host, win);
        Assert.True(f.host.RunUntil(() => f.endings.Count > 0, 60f));
        f.host.RunSeconds(35f);
        Assert.Equal(new[] { win ? "win" : "lose" }, f.endings);
        Assert.Equal(win ? 0 : 1, CandyShell.Match.RevivesOffered);
    }
}
