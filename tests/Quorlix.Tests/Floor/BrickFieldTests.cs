using System.Numerics;
using Quorlix.Minigames.Floor;

namespace Quorlix.Tests.Floor;

public class BrickFieldTests
{
    static readonly FloorLayout Standard = new();

    [Fact]
    public void The_floor_covers_its_rectangle_in_rows_that_touch_their_neighbours()
    {
        var field = new BrickField(Standard);
        // 20 rows of 18-19 bricks: about 370 bricks over the ±14 square.
        Assert.InRange(field.Count, 340, 420);
        for (int i = 0; i < field.Count; i++)
        {
            var c = field.Centre(i);
            Assert.Equal(i, field.BrickAt(c));
            Assert.InRange(field.Neighbours(i).Count, 2, 6);
            foreach (int n in field.Neighbours(i)) Assert.Contains(i, field.Neighbours(n));
        }
        // A brick away from the edges has all six around it.
        Assert.Equal(6, field.Neighbours(field.BrickAt(Vector2.Zero)).Count);
        // Every point of the rectangle is on some brick (the outermost unit is the floor's zigzag edge).
        for (float x = Standard.minX + 1f; x <= Standard.maxX; x += 0.37f)
            for (float z = Standard.minZ; z <= Standard.maxZ; z += 0.41f)
                Assert.True(field.Holds(new Vector2(x, z)), $"no brick under ({x}, {z})");
        Assert.False(field.Holds(new Vector2(0f, Standard.maxZ + 3f)));
    }

    [Theory]
    [InlineData(0f, 0f, 1.3f)]
    [InlineData(0.86f, 0f, 1.3f)]
    [InlineData(0.43f, 0.75f, 1.3f)]
    [InlineData(3.1f, -2.2f, 2.5f)]
    public void A_ball_breaks_exactly_the_bricks_it_covers(float x, float z, float radius)
    {
        var field = new BrickField(Standard);
        var at = field.Centre(field.BrickAt(new Vector2(x, z)));
        var p = new Vector2(x, z);
        var touched = new List<int>();
        field.Touched(p, radius, touched);
        Assert.NotEmpty(touched);
        for (int i = 0; i < field.Count; i++)
            Assert.Equal(Vector2.Distance(field.Centre(i), p) <= radius + BrickField.BreakOverlap, touched.Contains(i));
        foreach (int i in touched) Assert.True(field.Break(i));
        Assert.False(field.Holds(at));
        // Broken bricks are not touched again.
        field.Touched(p, radius, touched);
        Assert.Empty(touched);
    }

    [Fact]
    public void The_largest_piece_is_chosen_leaving_out_what_is_about_to_break_and_ties_go_to_the_first()
    {
        var small = new FloorLayout { minX = 0f, maxX = 10f, minZ = 0f, maxZ = 4f };
        var field = new BrickField(small);
        // Cut the floor in two by breaking every brick near x = 3.
        for (int i = 0; i < field.Count; i++)
            if (MathF.Abs(field.Centre(i).X - 3f) < 1.1f) field.Break(i);
        var left = Enumerable.Range(0, field.Count).Where(i => field.IsIntact(i) && field.Centre(i).X < 3f).ToList();
        var right = Enumerable.Range(0, field.Count).Where(i => field.IsIntact(i) && field.Centre(i).X > 3f).ToList();
        Assert.True(right.Count > left.Count);
        Assert.Equal(right.OrderBy(i => i), field.LargestPiece().OrderBy(i => i));

        // With the right side about to break, the left is the only safe piece.
        Assert.Equal(left.OrderBy(i => i), field.LargestPiece(i => right.Contains(i)).OrderBy(i => i));

        // Two pieces of one size: the one whose first brick comes first.
        var even = new BrickField(small);
        var keep = new[] { 0, 1, even.Count - 2, even.Count - 1 };
        for (int i = 0; i < even.Count; i++) if (!keep.Contains(i)) even.Break(i);
        Assert.Equal(new[] { 0, 1 }, even.LargestPiece().OrderBy(i => i));

        for (int i = 0; i < even.Count; i++) even.Break(i);
        Assert.Empty(even.LargestPiece());
    }
}
