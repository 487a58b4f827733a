/*
 * Checks the generated icons through their raw RGBA bytes and through GetPixel. One theory visits
 * each name in IconFactory.Names and counts clear, solid and blended pixels; the facts cover the
 * panel border, the glow's falloff, lookup by name and the white glyph colour.
 */
using System.Numerics;
using Quorlix.Art;

namespace Quorlix.Tests.Art;

public class IconFactoryTests
{
    public static TheoryData<string> Names => new(IconFactory.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_icon_has_a_shape_a_clear_background_and_soft_edges(string name)
    {
        var s = IconFactory.Get(name)!;
        Assert.Equal(s.width * s.height * 4, s.rgba.Length);
        int clear = 0, solid = 0, partial = 0;
        // Alpha is the fourth byte of each pixel, so the walk starts at 3 and steps by 4.
        for (int i = 3; i < s.rgba.Length; i += 4)
        {
            byte a = s.rgba[i];
            if (a == 0) clear++; else if (a == 255) solid++; else partial++;
        }
        // The limit is four full rows of pixels: an icon 128 wide needs more than 512 clear ones.
        // Two names are exempt, rounded_rect here and soft_circle from the solid-area check below.
        if (name != "rounded_rect") Assert.True(clear > s.width * 4, $"{name} has no clear background");
        Assert.True(partial > s.width / 2, $"{name} has hard, jagged edges");
        if (name != "soft_circle") Assert.True(solid > s.width * 4, $"{name} has almost no solid area");
    }

    [Fact]
    public void Panels_slice_at_their_corners_and_the_soft_circle_fades_outward()
    {
        var panel = IconFactory.RoundedRect;
        Assert.Equal(new Vector4(24f, 24f, 24f, 24f), panel.border);
        Assert.Equal(0, panel.GetPixel(0, 0).a, 1);
        Assert.Equal(1f, panel.GetPixel(32, 32).a, 2);
        var glow = IconFactory.SoftCircle;
        // The samples lie 0, 32 and 62 pixels to the side of (64, 64), and alpha must fall
        // strictly from each to the next.
        float centre = glow.GetPixel(64, 64).a, mid = glow.GetPixel(96, 64).a, edge = glow.GetPixel(126, 64).a;
        Assert.True(centre > mid && mid > edge, $"{centre} {mid} {edge}");
        Assert.Same(IconFactory.Coin, IconFactory.Get("coin"));
        Assert.Null(IconFactory.Get("no such icon"));
    }

    [Fact]
    public void Glyphs_are_white_to_take_a_tint()
    {
        foreach (var s in new[] { IconFactory.Play, IconFactory.Gear, IconFactory.Back, IconFactory.Check, IconFactory.SoundOn, IconFactory.MusicOff })
            for (int i = 0; i < s.rgba.Length; i += 4)
                if (s.rgba[i + 3] > 0) Assert.True(s.rgba[i] == 255 && s.rgba[i + 1] == 255 && s.rgba[i + 2] == 255, s.name);
    }
}
