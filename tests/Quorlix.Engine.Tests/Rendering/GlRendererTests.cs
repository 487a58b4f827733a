/*
 * Checks the text GlRenderer.Describe builds from a renderer name, a worker count and a merging
 * flag, with no drawing involved.
 */
using Quorlix.Engine.Raylib;

namespace Quorlix.Engine.Tests.Rendering;

/// <summary>The start-up line says which way the frames are drawn.</summary>
public class GlRendererTests
{
    /// <summary>
    /// The Radeon name contains "LLVM" and still counts as a GPU, so that word alone must not
    /// decide. One worker takes the singular, none means the drawing thread merges, and without
    /// merging the count is left out.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 3, true, "renderer: software GL (llvmpipe (LLVM 15.0.6, 256 bits)), one drawing context, small meshes merged on 3 worker threads beside the drawing thread")]
    [InlineData("softpipe", 1, true, "renderer: software GL (softpipe), one drawing context, small meshes merged on 1 worker thread beside the drawing thread")]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", 0, true, "renderer: GPU (AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)), one drawing context, small meshes merged on the drawing thread")]
    [InlineData("unknown", 2, false, "renderer: GPU (unknown), one drawing context, small meshes drawn one by one")]
    public void The_log_names_the_renderer_its_kind_and_who_merges(string renderer, int workers, bool merging, string line) =>
        Assert.Equal(line, GlRenderer.Describe(renderer, workers, merging));
}
