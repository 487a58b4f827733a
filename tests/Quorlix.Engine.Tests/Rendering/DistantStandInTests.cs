using Quorlix.Engine.Raylib;

namespace Quorlix.Engine.Tests.Rendering;

public class DistantStandInTests
{
    static readonly Mesh Near = MeshPrimitives.Sphere(1f, 16, 10, "near");
    static readonly Mesh Middle = MeshPrimitives.Sphere(1f, 8, 6, "middle");
    static readonly Mesh Far = MeshPrimitives.Cube(Vector3.One);

    /// <summary>
    /// The field initialisers have run by now, so the three meshes exist and can be linked: near to
    /// middle below 12 pixels, middle to cube below 5.
    /// </summary>
    static DistantStandInTests()
    {
        Near.distant = Middle;
        Near.distantBelowPixels = 12f;
        Middle.distant = Far;
        Middle.distantBelowPixels = 5f;
    }

    [Theory]
    [InlineData(40f, "near")]
    [InlineData(12f, "near")]
    [InlineData(11.9f, "middle")]
    [InlineData(5f, "middle")]
    [InlineData(2f, "cube")]
    public void The_stand_in_drawn_follows_the_size_on_screen(float pixelRadius, string drawn)
    {
        // The limit itself still keeps the finer mesh: 12 draws near and 11.9 middle, while 2 is
        // below both limits and goes on to the cube.
        Assert.Equal(drawn, new CoarseMeshes().Pick(Near, pixelRadius).name);
    }

    [Fact]
    public void A_mesh_with_stand_ins_is_never_also_simplified_and_a_looping_chain_still_returns()
    {
        var a = MeshPrimitives.Sphere(1f, 16, 10, "a");
        var b = MeshPrimitives.Sphere(1f, 12, 8, "b");
        a.distant = b;
        b.distant = a;
        // The two meshes point at each other, so the walk needs a stop of its own. Either mesh is
        // accepted, as the point where it stops is not fixed.
        var picked = new CoarseMeshes().Pick(a, 1f);
        Assert.True(picked == a || picked == b);
    }
}
