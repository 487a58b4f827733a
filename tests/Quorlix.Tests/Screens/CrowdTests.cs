/*
 * Checks how copies are spread along a line of points and how a walker follows its route. The
 * spread is tested once through an InitManager component on a game object and once by calling
 * InitManager.Layout directly with prepared directions and lengths. The component tests add their
 * component to an inactive object, fill its fields and only then activate it, since activation is
 * when the fields are put to use.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Screens.Crowd;

namespace Quorlix.Tests.Screens;

public class CrowdTests
{
    [Fact]
    public void Ten_copies_on_a_three_and_seven_line_stand_one_apart_the_fourth_past_the_corner()
    {
        var host = new GameHost();
        var template = Templates.Register("Tests/CrowdDot", parent => new GameObject("dot", parent));
        var go = new GameObject("line");
        go.SetActive(false);
        var init = go.AddComponent<InitManager>();
        init.points = new List<Vector3> { Vector3.Zero, new(3f, 0f, 0f), new(3f, 0f, 7f) };
        init.prefab = template;
        // The line is 3 + 7 = 10 long, so ten copies stand 10 / 10 = 1 apart. The first stands one
        // step in from the start, the third on the corner at x = 3 and the tenth on the end at z =
        // 7.
        init.soLuong_prefab = 10;
        go.SetActive(true);

        Assert.Equal(new[] { 3f, 7f }, init.distances);
        var at = init.copies.Select(c => c.transform.position).ToList();
        Assert.Equal(10, at.Count);
        for (int i = 0; i < 3; i++) Assert.Equal(new Vector3(i + 1f, 0f, 0f), at[i]);
        Assert.Equal(3f, at[3].X, 4);
        Assert.Equal(1f, at[3].Z, 4);
        Assert.Equal(7f, at[9].Z, 4);
        for (int i = 1; i < 10; i++)
            Assert.Equal(1f, Vector3.Distance(at[i - 1], at[i]), 4);
        host.Quit();
    }

    [Fact]
    public void Copies_stay_on_the_line_where_segments_are_shorter_than_the_spacing()
    {
        // Length 10 in five segments, two of them 0.5 long, with a spacing of 2.5: some steps cross two corners.
        var points = new List<Vector3> { Vector3.Zero, new(4f, 0f, 0f), new(4f, 0f, 0.5f), new(4.5f, 0f, 0.5f), new(4.5f, 0f, 5f), new(4.5f, 0f, 5.5f) };
        var directions = new List<Vector3>();
        var distances = new List<float>();
        // Entry k - 1 of both lists describes the segment from point k - 1 to point k, so each
        // list is one shorter than the points.
        for (int k = 1; k < points.Count; k++)
        {
            var d = points[k] - points[k - 1];
            distances.Add(d.Length());
            directions.Add(Vector3.Normalize(d));
        }
        var at = InitManager.Layout(points, directions, distances, 2.5f, 4);
        // The copies lie 2.5, 5, 7.5 and 10 along the line. The second step starts at 2.5 and
        // passes the corners at 4 and 4.5 to reach 5, which is the point (4.5, 0, 0.5).
        var expected = new[] { new Vector3(2.5f, 0f, 0f), new Vector3(4.5f, 0f, 0.5f), new Vector3(4.5f, 0f, 3f), new Vector3(4.5f, 0f, 5.5f) };
        for (int i = 0; i < 4; i++)
            Assert.True(Vector3.Distance(expected[i], at[i]) < 1e-3f, $"copy {i} at {at[i]}, expected {expected[i]}");
    }

    [Theory]
    [InlineData(e_path.path1, 0f)]
    [InlineData(e_path.pathBox, -10f)]
    public void Walkers_keep_upright_and_the_box_route_leans_ten_degrees(e_path route, float roll)
    {
        var host = new GameHost();
        var go = new GameObject("walker");
        go.SetActive(false);
        var move = go.AddComponent<MovePath>();
        move.id = route;
        move.path = new[] { new Vector3(0f, 1f, 3f) };
        var loop = new[] { new Vector3(0f, 0f, 3f), new Vector3(4f, 0f, 3f), new Vector3(0f, 0f, 3f) };
        // Both routes get the same start and loop, so the two cases differ only in the route
        // chosen by id.
        move.start_pos1 = move.start_pos_box = new Vector3(0f, 0f, 3f);
        move.fullPath1 = move.fullPathBox = loop;
        go.SetActive(true);
        Assert.Equal(1.5f, move.spdMove);

        host.RunSeconds(2.5f);
        var e = go.transform.localEulerAngles;
        // Brings the angle into the range -180 to 180, so a lean read as 350 becomes 350 - 360 =
        // -10 and can be compared with the expected roll.
        float z = e.Z > 180f ? e.Z - 360f : e.Z;
        Assert.Equal(roll, z, 2);
        if (route != e_path.pathBox) Assert.Equal(0f, e.X, 2);
        // Lead-in of about 3.2 units at 1.5 a second, then the loop.
        Assert.InRange(go.transform.position.X, 0.1f, 4f);
        host.Quit();
    }
}
