/*
 * Checks where canvas elements land on screen under different window sizes, match settings,
 * anchors, nesting, scale and rotation. Elements are laid out in canvas units with y upwards from
 * the anchor, while screen rectangles are in pixels with y downwards from the top left. The
 * expected numbers rest on a 1080 by 1920 reference size, so a 540 by 960 window gives a scale of
 * 0.5.
 */
namespace Quorlix.Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void Anchors_follow_the_window_at_two_sizes()
    {
        var f = new UiFixture(540, 960);
        f.Canvas.matchWidthOrHeight = 0f;
        var corner = UiFixture.Element(f.Canvas.transform, "corner", new Vector2(200, 100), new Vector2(-20, -30));
        // With anchor and pivot both at the top right, the offset (-20, -30) is the gap to that
        // corner. At half scale the right edge is 540 - 10 = 530, the left 530 - 100 = 430 and the
        // top 15.
        corner.SetAnchors(Vector2.One, Vector2.One);
        corner.pivot = Vector2.One;
        var bar = UiFixture.Element(f.Canvas.transform, "bar", new Vector2(0, 100));
        // The anchors span the full width, so a width of 0 in sizeDelta means exactly as wide as
        // the canvas. With the pivot on the bottom edge, the top is 960 - 50 = 910.
        bar.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        bar.pivot = new Vector2(0.5f, 0f);
        var middle = UiFixture.Element(f.Canvas.transform, "middle", new Vector2(400, 400));

        // Portrait at half the reference: everything is half size.
        Assert.Equal(0.5f, f.Canvas.scaleFactor, 4);
        Assert.Equal(new Rect(430, 15, 100, 50), corner.ScreenRect);
        Assert.Equal(new Rect(0, 910, 540, 50), bar.ScreenRect);
        Assert.Equal(new Rect(170, 380, 200, 200), middle.ScreenRect);

        // A square window matched on width: scale 1, and the anchors take up the lost height with no bars.
        Screen.SetSize(1080, 1080);
        Assert.Equal(1f, f.Canvas.scaleFactor, 4);
        Assert.Equal(new Vector2(1080, 1080), f.Canvas.size);
        Assert.Equal(new Rect(860, 30, 200, 100), corner.ScreenRect);
        Assert.Equal(new Rect(0, 980, 1080, 100), bar.ScreenRect);
        Assert.Equal(new Rect(340, 340, 400, 400), middle.ScreenRect);
    }

    [Fact]
    public void Match_blends_width_and_height_scaling()
    {
        var f = new UiFixture(1080, 960);
        f.Canvas.matchWidthOrHeight = 0f;
        Assert.Equal(1f, f.Canvas.scaleFactor, 4);
        f.Canvas.matchWidthOrHeight = 1f;
        Assert.Equal(0.5f, f.Canvas.scaleFactor, 4);
        // The width ratio is 1080/1080 = 1 and the height ratio 960/1920 = 0.5. The blend is
        // geometric: halfway gives the square root of 0.5, about 0.707, not the mean 0.75.
        f.Canvas.matchWidthOrHeight = 0.5f;
        Assert.Equal(MathF.Sqrt(0.5f), f.Canvas.scaleFactor, 4);
    }

    [Fact]
    public void Nested_stretch_scale_and_rotation_place_the_draw_command()
    {
        var f = new UiFixture(1080, 1920);
        var panel = UiFixture.Element(f.Canvas.transform, "panel", new Vector2(600, 400), new Vector2(0, 200));
        var inner = UiFixture.Element(panel.transform, "inner", Vector2.Zero);
        // The panel's centre is at (540, 960 - 200), so its top left is (240, 560). The insets
        // leave 600 - 60 = 540 by 400 - 50 = 350. Offsets count right and up as positive, so the
        // right and top insets come back negative.
        inner.Stretch(left: 50, bottom: 20, right: 10, top: 30);
        Assert.Equal(new Rect(240 + 50, 560 + 30, 540, 350), inner.ScreenRect);
        Assert.Equal((new Vector2(50, 20), new Vector2(-10, -30)), (inner.offsetMin, inner.offsetMax));

        // Scaling works about the pivot, here the centre (540, 760): half of 600 by 400 starts at
        // (540 - 150, 760 - 100).
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        Assert.Equal(new Rect(390, 660, 300, 200), panel.ScreenRect);

        // A bar rotated a quarter turn anticlockwise: tall on screen, and the command says -90 (clockwise positive).
        panel.transform.localScale = Vector3.One;
        var bar = f.Image("bar", new Vector2(300, 20), new Vector2(0, -400));
        bar.transform.localRotation = QuaternionMath.Euler(0, 0, 90);
        f.Host.RunFrames(1);
        f.Host.World.Ui.BuildDrawList();
        // Only the bar has an image, so the panel and the inner element add no commands.
        var cmd = f.Host.World.Ui.DrawList.Single();
        Assert.Equal(-90f, cmd.rotation, 2);
        // The command keeps the unrotated width and leaves the turn to rotation and pivot.
        Assert.Equal(300f, cmd.width, 2);
        Assert.Equal(new Vector2(540, 1360), new Vector2(cmd.pivotX, cmd.pivotY));
        // The turned bar reaches 150 pixels up and down but only 10 to either side, so 120 above
        // the pivot is a hit and 120 beside it is a miss.
        Assert.True(bar.rectTransform.ContainsScreenPoint(new Vector2(540, 1360 - 120)));
        Assert.False(bar.rectTransform.ContainsScreenPoint(new Vector2(540 + 120, 1360)));
    }

    [Fact]
    public void Setting_the_screen_position_moves_the_anchored_position()
    {
        var f = new UiFixture();
        var rt = UiFixture.Element(f.Canvas.transform, "e", new Vector2(100, 100));
        rt.position = new Vector2(100, 100);
        Assert.Equal(new Vector2(100, 100), rt.position);
        // At scale 0.5, screen (100, 100) is canvas (200, 200) from the top left. Measured from
        // the centre (540, 960) with y upwards, that is (200 - 540, 960 - 200).
        Assert.Equal(new Vector2(-340, 760), rt.anchoredPosition);
    }
}
