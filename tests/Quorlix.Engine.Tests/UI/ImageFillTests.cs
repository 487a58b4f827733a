/*
 * Checks the geometry of partly filled images, both as cut rectangles and as swept fans of points,
 * and how an image passes its fill on to the draw list. The geometry tests feed hand-built draw
 * commands straight to FillGeometry, while the last test goes through a real image and canvas.
 * Pixel positions grow downwards from the top left.
 */
namespace Quorlix.Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// The rectangle spans 100 to 180 across and 200 to 240 down, with its centre at (140, 220).
    /// The sides differ in length, so swapping width and height would show.
    /// </summary>
    static UiDrawCommand Cmd(FillMethod method, float amount, int origin, bool clockwise = true) => new()
    {
        x = 100, y = 200, width = 80, height = 40, fillMethod = method, fillAmount = amount, fillOrigin = origin, fillClockwise = clockwise,
    };

    /// <summary>
    /// A quarter is 20 of the 80 pixels across or 10 of the 40 down. Horizontal origin 0 keeps the
    /// left and 1 the right, from 100 + 60 = 160. Vertical origin 0 keeps the bottom, from 200 + 30
    /// = 230, and 1 the top. The texture part is cut by the same share, so the picture is not
    /// squeezed.
    /// </summary>
    public static TheoryData<FillMethod, int, Rect, Rect> LinearCases() => new()
    {
        { FillMethod.Horizontal, 0, new Rect(100, 200, 20, 40), new Rect(0, 0, 0.25f, 1) },
        { FillMethod.Horizontal, 1, new Rect(160, 200, 20, 40), new Rect(0.75f, 0, 0.25f, 1) },
        { FillMethod.Vertical, 0, new Rect(100, 230, 80, 10), new Rect(0, 0.75f, 1, 0.25f) },
        { FillMethod.Vertical, 1, new Rect(100, 200, 80, 10), new Rect(0, 0, 1, 0.25f) },
    };

    [Theory]
    [MemberData(nameof(LinearCases))]
    public void Linear_fill_keeps_the_part_next_to_its_origin(FillMethod method, int origin, Rect pixels, Rect uv)
    {
        FillGeometry.Linear(Cmd(method, 0.25f, origin), out var p, out var t);
        Assert.Equal(pixels, p);
        Assert.Equal(uv, t);
    }

    [Fact]
    public void Radial_fill_sweeps_from_its_origin_round_the_corners()
    {
        Span<Vector2> pts = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        // A quarter from the top, clockwise: centre, top middle, top-right corner, right middle.
        int n = FillGeometry.Radial(Cmd(FillMethod.Radial360, 0.25f, 0), pts);
        Assert.Equal(new[] { new Vector2(140, 220), new Vector2(140, 200), new Vector2(180, 200), new Vector2(180, 220) }, Round(pts[..n]));

        // The same quarter anticlockwise goes through the top-left corner instead.
        n = FillGeometry.Radial(Cmd(FillMethod.Radial360, 0.25f, 0, clockwise: false), pts);
        Assert.Equal(new[] { new Vector2(140, 220), new Vector2(140, 200), new Vector2(100, 200), new Vector2(100, 220) }, Round(pts[..n]));

        // A full sweep passes all four corners and closes where it began.
        n = FillGeometry.Radial(Cmd(FillMethod.Radial360, 1f, 2), pts);
        // Seven points are the centre, the start, four corners and the end, which repeats the
        // start.
        Assert.Equal(7, n);
        Assert.Equal(Round(pts[1..2])[0], Round(pts[6..7])[0]);
    }

    /// <summary>
    /// Rounds to three decimals so that tiny floating-point errors do not break the exact
    /// comparisons.
    /// </summary>
    static Vector2[] Round(ReadOnlySpan<Vector2> pts)
    {
        var r = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++) r[i] = new Vector2(MathF.Round(pts[i].X, 3), MathF.Round(pts[i].Y, 3));
        return r;
    }

    [Fact]
    public void Filled_image_hands_its_fill_to_the_draw_list_and_empty_fill_draws_nothing()
    {
        var f = new UiFixture();
        var img = f.Image("bar", new Vector2(400, 40));
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Radial360;
        img.fillOrigin = (int)RadialOrigin.Top;
        img.fillAmount = 1.7f;
        // Amounts above 1 are clamped when set.
        Assert.Equal(1f, img.fillAmount);
        img.fillAmount = 0.3f;
        var ui = f.Host.World.Ui;
        ui.BuildDrawList();
        var cmd = ui.DrawList.Single();
        Assert.Equal((FillMethod.Radial360, 0.3f, 0), (cmd.fillMethod, cmd.fillAmount, cmd.fillOrigin));
        img.fillAmount = 0f;
        // The draw list holds the last build only, so it must be built again before the change
        // shows.
        ui.BuildDrawList();
        Assert.Empty(ui.DrawList);
    }
}
