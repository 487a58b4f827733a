using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Candy;

namespace Quorlix.Tests.Candy;

public class CandyBuilderTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_candy_is_round_and_its_groove_rides_on_the_pieces_that_break_away(int shape)
    {
        _ = new GameHost(seed: 1);
        var candy = CandyBuilder.Build(shape);
        var pieces = candy.transform.GetChild(0);
        var tiles = new List<Transform>();
        for (int i = 0; i < pieces.childCount; i++) if (pieces.GetChild(i).gameObject.tag != CandyTags.InSide) tiles.Add(pieces.GetChild(i));

        // No tile reaches past the rim.
        foreach (var t in tiles)
            foreach (var v in t.GetComponent<MeshRenderer>()!.mesh!.vertices)
                Assert.True(new Vector2(t.localPosition.X + v.X, t.localPosition.Z + v.Z).Length() <= CandyBuilder.Radius + 1e-3f);

        // Every stretch of groove belongs to a piece: an outline or outside tile, or the shape.
        var grooves = candy.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject.name == "groove").ToList();
        Assert.NotEmpty(grooves);
        Assert.All(grooves, g => Assert.Contains(g.transform.parent!.gameObject.tag, new[] { CandyTags.Vien, CandyTags.Out, CandyTags.InSide }));

        // Nearly every outline tile carries its bit of the groove, so cutting it takes the groove with it.
        var outline = tiles.Where(t => t.gameObject.tag == CandyTags.Vien).ToList();
        int carrying = outline.Count(t => t.Find("groove") != null);
        Assert.True(carrying >= outline.Count * 0.85, $"{carrying} of {outline.Count} outline tiles carry groove");
    }
}
