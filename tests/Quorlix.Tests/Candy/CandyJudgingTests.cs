/*
 * Checks how taps on the candy are judged, from choosing a box through cracks, knocked-out pieces
 * and the win, and how the candy's geometry supports that. The play tests start a CandyFixture,
 * which aims taps through the camera, and read the result from the controller's static state and
 * its piece lists. The geometry tests cast rays at the candy or compare the top area of the freed
 * shape with an area counted from the shape's distance function.
 */
using Quorlix.Engine;
using Quorlix.Minigames.Candy;

namespace Quorlix.Tests.Candy;

public class CandyJudgingTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    [InlineData(7, 3)]
    public void A_tap_on_a_box_zone_picks_that_box_and_puts_the_candy_at_its_place(int position, int box)
    {
        using var f = new CandyFixture();
        f.StartPlaying(position);
        // List positions and box numbers differ: position 5 picks box 4, whose place and animator
        // are then at index 3 because boxes count from 1.
        Assert.Equal(box, f.m.choice.ChosenBox);
        Assert.Equal(Dovra_GameController_TachKeo.CandyPlaces[box - 1], f.Game.candy!.transform.position);
        Assert.True(f.m.boxes[box - 1].GetComponent<Animator>()!.GetBool(CountDownv2.OpenBoxFlag));
        // Every other entry of the list is gone, so a second choice cannot be made.
        Assert.Single(f.m.choice.box, b => b.activeSelf);
    }

    [Fact]
    public void Taps_on_the_candy_before_play_begins_are_ignored()
    {
        using var f = new CandyFixture();
        f.TapBoxAt(1);
        // The candy exists before play begins, and taps in that gap must change neither the
        // outline nor the miss count.
        Assert.True(f.host.RunUntil(() => f.Game.candy != null, 5f));
        int outline = f.Game.vien.Count;
        f.TapPiece(f.Game.vien[0]);
        f.TapShape();
        Assert.False(Dovra_GameController_TachKeo.isPlayable);
        Assert.Equal(outline, f.Game.vien.Count);
        Assert.Equal(0, Dovra_GameController_TachKeo.missCount);
    }

    [Theory]
    [InlineData(0, 3, new[] { 1, 2 })]
    [InlineData(1, 2, new[] { 1 })]
    [InlineData(3, 2, new[] { 1 })]
    [InlineData(-1, 3, new[] { 1, 2 })]
    public void The_shape_cracks_until_the_life_is_lost_one_crack_sooner_after_the_first_season(int season, int cracksToLose, int[] looks)
    {
        using var f = new CandyFixture(season);
        f.StartPlaying();
        Assert.Equal(cracksToLose, Dovra_GameController_TachKeo.deadCount);
        // Stops one tap before the loss. With three cracks to lose, taps one and two show looks 1
        // and 2 with no revive offered, and the third tap below ends the life.
        for (int i = 0; i < cracksToLose - 1; i++)
        {
            f.TapShape();
            Assert.Equal(looks[i], f.ShownCracks);
            Assert.Null(CandyShell.Match.ReviveOffer);
        }
        f.TapShape();
        f.host.RunFrame();
        Assert.NotNull(CandyShell.Match.ReviveOffer);
        Assert.True(Dovra_GameController_TachKeo.isEnd);
        // The second-crack look only exists where a third crack is needed.
        Assert.Equal(cracksToLose == 3 ? 2 : 1, f.ShownCracks);
    }

    [Fact]
    public void Knocking_out_the_outline_wins_and_drops_the_rest_of_the_candy_but_outside_pieces_never_count()
    {
        using var f = new CandyFixture();
        f.StartPlaying();
        int outline = f.Game.vien.Count;
        var outside = f.Tagged(CandyTags.Out);
        foreach (var piece in outside.Take(5)) f.TapPiece(piece);
        Assert.Equal(outline, f.Game.vien.Count);
        // The outside pieces do fall, so the unchanged outline count above is not due to taps that
        // missed.
        Assert.Equal(5, f.Tagged(CandyTags.Fallen).Length);

        var first = f.Game.vien[0];
        // Iterates over a copy because each tap removes its piece from the list being walked.
        foreach (var piece in f.Game.vien.ToArray()) f.TapPiece(piece);
        Assert.True(Dovra_GameController_TachKeo.isWin);
        Assert.Empty(f.Game.vien);
        Assert.NotNull(first.GetComponent<CandyCrumb>());
        Assert.NotEmpty(f.Game.outSide);
        // Winning drops the outside pieces that were never tapped: they lose their colliders and
        // gain the falling component.
        Assert.All(f.Game.outSide, p => Assert.Null(p.GetComponent<Collider>()));
        Assert.All(f.Game.outSide, p => Assert.NotNull(p.GetComponent<CandyCrumb>()));
        // The win is judged at once but reported later, so there is no outcome yet; it must arrive
        // within the next 1.1 seconds.
        Assert.Null(CandyShell.Match.Outcome);
        f.host.RunSeconds(1.1f);
        Assert.Equal(new[] { "win" }, f.endings);
        // The clock running out afterwards changes nothing.
        f.host.RunSeconds(32f);
        Assert.Equal(new[] { "win" }, f.endings);
        Assert.Equal(0, Dovra_GameController_TachKeo.missCount);
    }

    [Fact]
    public void A_knocked_out_piece_falls_away()
    {
        using var f = new CandyFixture();
        f.StartPlaying();
        var piece = f.Game.vien[0];
        float y = piece.transform.position.Y;
        f.TapPiece(piece);
        Assert.Equal(CandyTags.Fallen, piece.tag);
        f.host.RunSeconds(1.5f);
        Assert.True(piece.transform.position.Y < y - 1f);
    }

    [Fact]
    public void The_shape_is_drawn_at_random_whatever_the_box()
    {
        var shapes = new HashSet<int>();
        for (int seed = 1; seed <= 8; seed++)
        {
            using var f = new CandyFixture(seed: seed);
            // The box stays the same for all eight seeds, so any difference in shape comes from
            // the seed.
            f.StartPlaying(position: 3);
            shapes.Add(Dovra_GameController_TachKeo.ran);
            Assert.Equal(CandyLooks.Full[Dovra_GameController_TachKeo.ran], f.Game.candyInSide!.GetComponent<MeshRenderer>()!.material);
            Assert.NotEmpty(f.Game.vien);
        }
        Assert.True(shapes.Count > 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_point_of_the_candy_belongs_to_a_piece_the_centre_and_the_lines_between_pieces_too(int seed)
    {
        using var f = new CandyFixture(seed: seed);
        f.StartPlaying();
        var centre = f.Game.candy!.transform.position;
        f.Tap(centre + new System.Numerics.Vector3(0f, CandyBuilder.ShapeThickness, 0f));
        // Exactly one miss shows that the very centre belongs to the shape, with no gap between
        // its cells.
        Assert.Equal(1, Dovra_GameController_TachKeo.missCount);

        // Straight down on the lines between pieces, over the whole candy: every ray meets a piece.
        var tags = new[] { CandyTags.Vien, CandyTags.Out, CandyTags.InSide };
        // Samples stay 0.05 inside the rim, where a piece is certain to be expected.
        const float r = CandyBuilder.Radius - 0.05f;
        // The number of half-tile steps across the diameter; the loops include both ends, giving n
        // + 1 samples along each axis.
        int n = (int)(CandyBuilder.Radius * 2f / (CandyBuilder.Tile * 0.5f));
        for (int i = 0; i <= n; i++)
            for (int j = 0; j <= n; j++)
            {
                // Half-tile steps from the candy's edge: the lines between pieces, their crossings and the tiles' middles.
                float x = -CandyBuilder.Radius + i * CandyBuilder.Tile * 0.5f, z = -CandyBuilder.Radius + j * CandyBuilder.Tile * 0.5f;
                if (x * x + z * z > r * r) continue;
                // The ray starts one unit above the candy's centre and is 2 long, so it ends one
                // unit below it.
                var from = centre + new System.Numerics.Vector3(x, 1f, z);
                Assert.True(Engine.Physics.Raycast(from, -System.Numerics.Vector3.UnitY, out var hit, 2f), $"nothing at ({x:0.000}, {z:0.000})");
                Assert.Contains(hit.transform.gameObject.tag, tags);
            }
    }

    /// <summary>The area of the faces of <paramref name="mesh"/> that look up.</summary>
    static float TopArea(Engine.Mesh mesh)
    {
        float area = 0f;
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (int k = 0; k < t.Length; k += 3)
        {
            // Skips walls and undersides. Only the first corner's normal is read, so a triangle's
            // corners are expected to share one.
            if (mesh.normals[t[k]].Y < 0.99f) continue;
            // Half the cross product's height is the triangle's area seen from above: corners (0,
            // 0), (1, 0) and (0, 1) give 1 * 0.5 = 0.5. The absolute value makes the winding order
            // irrelevant.
            var cross = System.Numerics.Vector3.Cross(v[t[k + 1]] - v[t[k]], v[t[k + 2]] - v[t[k]]);
            area += MathF.Abs(cross.Y) * 0.5f;
        }
        return area;
    }

    /// <summary>The shape's true area, counted on a lattice far finer than the pieces.</summary>
    static float ShapeArea(int shape)
    {
        // The function is negative inside the shape, so counting the cells whose middle gives a
        // negative value measures its area.
        var sdf = CandyShapes.Get(shape);
        const float step = 0.004f;
        int inside = 0;
        for (float x = -CandyBuilder.Radius; x < CandyBuilder.Radius; x += step)
            for (float z = -CandyBuilder.Radius; z < CandyBuilder.Radius; z += step)
                if (sdf(CandyBuilder.ToShape(new System.Numerics.Vector2(x + step * 0.5f, z + step * 0.5f))) < 0f) inside++;
        // Each counted cell stands for 0.004 * 0.004 = 0.000016 square units.
        return inside * step * step;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void After_a_win_the_freed_shape_is_drawn_with_its_real_outline(int seed)
    {
        using var f = new CandyFixture(seed: seed);
        f.StartPlaying();
        foreach (var piece in f.Game.vien.ToArray()) f.TapPiece(piece);
        Assert.True(Dovra_GameController_TachKeo.isWin);
        var mesh = f.Game.candyInSide!.GetComponent<MeshRenderer>()!.mesh!;
        // The match drew its shape at random, so the real area is taken for the index it stored.
        float drawn = TopArea(mesh), real = ShapeArea(Dovra_GameController_TachKeo.ran);
        Assert.InRange(drawn / real, 0.985f, 1.015f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_freed_shape_covers_its_shape_and_never_reaches_past_the_outline(int shape)
    {
        var mesh = CandyShapeOutline.Get(shape);
        var sdf = CandyShapes.Get(shape);
        Assert.InRange(TopArea(mesh) / ShapeArea(shape), 0.985f, 1.015f);
        // The largest distance over the vertices; a positive value means that a vertex lies
        // outside the shape.
        float worst = mesh.vertices.Max(v => sdf(CandyBuilder.ToShape(new System.Numerics.Vector2(v.X, v.Z))));
        // Cut on a lattice, the slab may shave a star's inner corner by a sliver: never by a twentieth of a tile.
        Assert.True(worst < CandyBuilder.Tile * 0.05f, $"{worst}");
    }

    [Fact]
    public void The_needle_shows_where_the_finger_is_over_the_candy_and_only_while_cutting()
    {
        using var f = new CandyFixture();
        f.StartPlaying();
        var needle = GameObject.Find("CandyNeedle")?.GetComponent<CandyNeedle>();
        Assert.NotNull(needle);
        var piece = f.Game.vien[0];
        var top = piece.transform.position + new System.Numerics.Vector3(0f, CandyBuilder.Thickness * 0.5f, 0f);
        var p = Camera.main!.WorldToScreenPoint(top);
        // Moves the finger without tapping, so the needle is tested apart from any cut.
        f.host.Script.Move(new System.Numerics.Vector2(p.X, p.Y));
        f.host.RunFrame();
        Assert.True(needle!.IsShown);
        Assert.True(System.Numerics.Vector3.Distance(needle.Point, top) < 0.01f, $"{needle.Point} for {top}");

        // Off the candy the needle goes, and it is put away when the candy is won.
        f.host.Script.Move(new System.Numerics.Vector2(2f, 2f));
        f.host.RunFrame();
        Assert.False(needle.IsShown);
        foreach (var left in f.Game.vien.ToArray()) f.TapPiece(left);
        // Returns to the point where the needle was shown earlier, so it is now hidden by the win
        // and not by the finger's position.
        f.host.Script.Move(new System.Numerics.Vector2(p.X, p.Y));
        f.host.RunFrame();
        Assert.False(needle.IsShown);
    }
}
