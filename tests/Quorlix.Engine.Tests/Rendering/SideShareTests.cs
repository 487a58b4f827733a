/*
 * Checks how merged meshes are divided between the window's context and a second one, and which
 * renderers get a second one at all. BeginFrame starts a deal, ToSide decides for each mesh by its
 * vertex count, and Learn moves the fraction between frames according to who waited.
 */
using Quorlix.Engine.Raylib;

namespace Quorlix.Engine.Tests.Rendering;

/// <summary>The merged meshes are dealt between the two contexts by the share, which follows whichever waited.</summary>
public class SideShareTests
{
    [Theory]
    [InlineData(new[] { 2048 })]
    [InlineData(new[] { 2048, 300, 2048, 900, 1200 })]
    public void The_second_context_gets_its_fraction_of_the_vertices_dealt_in_order(int[] sizes)
    {
        var share = new SideShare();
        share.BeginFrame();
        long aside = 0, total = 0;
        // Meshes cannot be split, so the result only approaches the fraction. With 200 meshes of
        // 2048 vertices, the 2% allowance equals four meshes.
        for (int i = 0; i < 200; i++)
        {
            int n = sizes[i % sizes.Length];
            if (share.ToSide(n)) aside += n;
            total += n;
        }
        Assert.InRange(aside / (double)total, share.Fraction - 0.02, share.Fraction + 0.02);
    }

    [Fact]
    public void Waiting_moves_work_back_to_the_window_and_the_share_stays_within_its_limits()
    {
        var share = new SideShare();
        float start = share.Fraction;
        share.Learn(windowWaited: true);
        Assert.Equal(start - SideShare.Step, share.Fraction, 5);
        for (int i = 0; i < 100; i++) share.Learn(windowWaited: true);
        // A hundred steps overshoot the range, so the fraction must stop exactly at the limit.
        Assert.Equal(SideShare.Least, share.Fraction);
        for (int i = 0; i < 100; i++) share.Learn(windowWaited: false);
        Assert.Equal(SideShare.Most, share.Fraction);
        // A new frame deals afresh: nothing carried over from the last one.
        share.BeginFrame();
        // Even at the largest share, one of the first four single-vertex meshes has to stay with
        // the window; && stops at that one.
        Assert.False(share.ToSide(1) && share.ToSide(1) && share.ToSide(1) && share.ToSide(1));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Only_a_renderer_that_draws_on_the_CPU_gets_a_second_context(string renderer, bool software) =>
        Assert.Equal(software, GlCalls.IsSoftware(renderer));
}
