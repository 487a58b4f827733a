/*
 * Checks how a season number picks a course, that the scene builds the picked course, and that the
 * course data obeys the fairness rules. The rules live in CraftCourseCheck.Problems, which returns
 * messages: the shipped courses must give none, and a deliberately broken one must give the
 * expected three.
 */
using Quorlix.Minigames.Runner;

namespace Quorlix.Tests.Runner;

public class CourseTests
{
    /// <summary>
    /// With three courses the index wraps, also below zero: 4 gives 1 and -1 gives 2. With no
    /// courses the result is -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(-1, 2)]
    [InlineData(int.MaxValue, 1)]
    [InlineData(int.MinValue, 1)]
    public void Each_season_has_its_course_in_turn_and_a_bad_season_still_gets_one(int season, int expected)
    {
        Assert.Equal(expected, Craft_GameManager.MapIndexFor(season, 3));
        Assert.Equal(-1, Craft_GameManager.MapIndexFor(season, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(-5)]
    public void The_scene_lays_the_season_course_with_its_own_bots(int season)
    {
        using var f = new RunnerFixture(season: season);
        // A negative season is clamped to 0 before the lookup, so -5 is expected to lay the course
        // of season 0, not a wrapped index.
        int index = Craft_GameManager.MapIndexFor(Math.Max(0, season), CraftCourses.All.Length);
        Assert.Equal(index, f.Manager.mapIndex);
        Assert.Equal(CraftCourses.All[index].bots, f.Manager.bots.Count);
        Assert.NotNull(f.Manager.map);
    }

    [Fact]
    public void Every_course_keeps_the_rules_of_a_fair_course()
    {
        foreach (var c in CraftCourses.All)
        {
            Assert.Empty(CraftCourseCheck.Problems(c));
            float length = c.finishZ;
            // For these lengths the last sweep must come before a z between 170 and 195.5. Max
            // throws on an empty sequence, so a course needs at least one sweeping piece.
            Assert.InRange(length, 200f, 230f);
            // Deaths mostly come early: the last sweep is passed with most of the run behind.
            Assert.True(c.pieces.Where(p => p.Sweeps).Max(p => p.z) < c.finishZ * 0.85f, c.name);
        }
    }

    [Fact]
    public void The_check_finds_a_checkpoint_in_a_sweep_a_sweep_without_range_and_a_short_landing()
    {
        // Three faults are planted: a checkpoint one unit past a saw, a cylinder whose bounds are
        // both 0.7, and a saw 20 units after a jump pad.
        var bad = new CraftCourse("bad", 210f, 0,
            CraftPiece.Saw(20f, -2f, 2f, 3f),
            CraftPiece.Checkpoint(21f),
            CraftPiece.Cylinder(40f, 0.7f, 0.7f, 3f),
            CraftPiece.JumpPad(60f),
            CraftPiece.Saw(80f, -2f, 2f, 3f));
        var problems = CraftCourseCheck.Problems(bad);
        Assert.Contains(problems, p => p.Contains("checkpoint at 21") && p.Contains("Saw at 20"));
        Assert.Contains(problems, p => p.Contains("Cylinder at 40 has no sweep range"));
        Assert.Contains(problems, p => p.Contains("Saw at 80 stands on the landing"));
    }
}
