/*
 * Checks the point list of LineRenderer, how its points become world positions and when the line
 * counts as visible. Results are read straight after a change, with no frame run in between.
 */
namespace Quorlix.Engine.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void Points_are_kept_in_order_and_grow_past_the_initial_buffer()
    {
        new GameHost();
        var line = new GameObject("laser").AddComponent<LineRenderer>();
        var pts = Enumerable.Range(0, 7).Select(i => new Vector3(i, i * 2, -i)).ToArray();
        line.SetPositions(pts);
        Assert.Equal(7, line.positionCount);
        for (int i = 0; i < pts.Length; i++) Assert.Equal(pts[i], line.GetPosition(i));
        // Shrinking keeps the first points but makes index 2 invalid, although it held a point a
        // moment ago. Negative indexes and counts must throw as well.
        line.positionCount = 2;
        Assert.Equal(pts[1], line.GetPosition(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(-1, Vector3.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.positionCount = -1);
    }

    [Fact]
    public void Local_points_follow_the_object_and_world_points_do_not()
    {
        new GameHost();
        var line = new GameObject("laser").AddComponent<LineRenderer>();
        line.transform.position = new Vector3(0, 1, 0);
        line.SetPositions(new[] { Vector3.Zero, new Vector3(0, 0, 5) });
        // World space is the default, so the object's offset of 1 in y is ignored.
        Assert.Equal(new Vector3(0, 0, 5), line.WorldPosition(1));
        line.useWorldSpace = false;
        // The same stored point now counts as local: (0, 0, 5) plus the object's (0, 1, 0) gives
        // (0, 1, 5).
        Assert.Equal(new Vector3(0, 1, 5), line.WorldPosition(1));
    }

    [Fact]
    public void A_line_needs_two_points_and_an_active_object_to_show()
    {
        new GameHost();
        var line = new GameObject("laser").AddComponent<LineRenderer>();
        line.positionCount = 1;
        Assert.False(line.IsVisible);
        line.positionCount = 2;
        Assert.True(line.IsVisible);
        // The line still has its two points, so only the inactive object can hide it.
        line.gameObject.SetActive(false);
        Assert.False(line.IsVisible);
    }
}
