using Quorlix.Minigames.TugOfWar;

namespace Quorlix.Tests.TugOfWar;

/// <summary>The autopilot wins and loses on every row of the level table, with exactly one result.</summary>
public class TugAutopilotTests
{
    public static IEnumerable<object[]> Rows() =>
        from row in new[] { 0, 1, 2, 3, 4, 5 } from seed in new[] { 1, 2 } from win in new[] { true, false } select new object[] { row, seed, win };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_pilot_reaches_its_goal_on_every_row(int row, int seed, bool win)
    {
        using var f = new TugFixture(row, seed);
        TugOfWarAutopilot.Attach(f.host, win);
        Assert.Equal(new[] { win ? "win" : "lose" }, f.RunToEnd(60f));
        Assert.Equal(0, TugShell.Match.RevivesOffered);
    }
}
