/*
 * Runs the mesh simplifier on generated meshes and checks both what a coarse copy must preserve
 * and when no copy is made. The second argument sets the grid whose cells gather vertices, so a
 * small number merges many and a large one few. A null result means simplifying was not worth it,
 * which is why the tests check for null before they look at the copy.
 */
namespace Quorlix.Engine.Tests.Rendering;

public class MeshSimplifierTests
{
    [Fact]
    public void A_detailed_sphere_becomes_a_much_smaller_closed_looking_copy_of_the_same_size()
    {
        var sphere = MeshPrimitives.Sphere(1f, 32, 20);
        var coarse = MeshSimplifier.Simplify(sphere, 6)!;
        Assert.NotNull(coarse);
        Assert.True(coarse.VertexCount < sphere.VertexCount / 3, $"{coarse.VertexCount} of {sphere.VertexCount}");
        // An index left over from the detailed mesh would point past the shorter vertex array.
        Assert.All(coarse.triangles, i => Assert.InRange(i, 0, coarse.VertexCount - 1));
        for (int t = 0; t < coarse.triangles.Length; t += 3)
        {
            // A triangle whose corners merged into one vertex has no area and must have been
            // dropped.
            Assert.NotEqual(coarse.triangles[t], coarse.triangles[t + 1]);
            Assert.NotEqual(coarse.triangles[t + 1], coarse.triangles[t + 2]);
        }
        // Still about the sphere's size, and normals still point outwards.
        foreach (var (v, n) in coarse.vertices.Zip(coarse.normals))
        {
            // Merged vertices may sink below the unit radius, to 0.6 at the lowest, but must not
            // bulge past it beyond rounding.
            Assert.InRange(v.Length(), 0.6f, 1.01f);
            Assert.True(Vector3.Dot(Vector3.Normalize(v), n) > 0.5f);
        }
        // Compared exactly, though the coarse vertices may lie further in: the copy has to report
        // the detailed mesh's bounds.
        Assert.Equal(sphere.boundsMax, coarse.boundsMax);
    }

    [Fact]
    public void Different_paints_never_merge_so_no_coarse_vertex_takes_a_blend_of_them()
    {
        // A red cap over a blue ball, the band where they meet falling inside shared grid cells.
        var sphere = MeshPrimitives.Sphere(1f, 32, 20);
        sphere.colors = sphere.vertices.Select(v => v.Y > 0.1f ? Color.Red : Color.Blue).ToArray();
        var coarse = MeshSimplifier.Simplify(sphere, 4)!;
        Assert.NotNull(coarse);
        Assert.All(coarse.colors, c => Assert.True(c == Color.Red || c == Color.Blue, $"blended colour {c}"));
        Assert.Contains(Color.Red, coarse.colors);
        Assert.Contains(Color.Blue, coarse.colors);
    }

    [Fact]
    public void Meshes_that_are_already_coarse_are_left_alone()
    {
        Assert.Null(MeshSimplifier.Simplify(MeshPrimitives.Quad(), 6));
        // A strip of distinct points on a fine grid: nothing merges, so there is nothing to gain.
        var strip = new Mesh
        {
            vertices = Enumerable.Range(0, 20).Select(i => new Vector3(MathF.Cos(i), i * 0.1f, MathF.Sin(i))).ToArray(),
            triangles = Enumerable.Range(0, 18).SelectMany(i => new[] { i, i + 1, i + 2 }).ToArray(),
        };
        Assert.Null(MeshSimplifier.Simplify(strip, 1000));
        // A grid of zero is a caller's mistake and throws, unlike a mesh with nothing to gain,
        // which gives null.
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshSimplifier.Simplify(MeshPrimitives.Sphere(1f), 0));
    }
}
