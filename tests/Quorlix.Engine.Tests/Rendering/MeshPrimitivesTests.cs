/*
 * Checks the triangles and poles of capsules, with spheres built by the same call as capsules
 * whose cylinder has zero length. The single test runs once per row of the shape table and walks
 * the index array three entries at a time.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Engine.Tests.Rendering;

public class MeshPrimitivesTests
{
    public static TheoryData<string, float, float, int, int> RoundShapes => new()
    {
        { "sphere", 0.5f, 0f, 16, 10 },
        { "small sphere", 0.1f, 0f, 5, 3 },
        { "capsule", 0.3f, 1f, 8, 4 },
        { "short capsule", 0.2f, 0.1f, 6, 2 },
    };

    [Theory]
    [MemberData(nameof(RoundShapes))]
    public void Round_shapes_close_their_poles_with_real_triangles_facing_outward(string label, float radius, float cylinder, int segments, int rings)
    {
        var m = MeshPrimitives.Capsule(radius, cylinder, segments, rings);
        // Half the cylinder plus the radius: the capsule row gives 0.3 + 0.5 = 0.8, so just one
        // vertex may lie at y = 0.8 and one at y = -0.8.
        float reach = radius + cylinder * 0.5f;
        Assert.Equal(1, m.vertices.Count(v => MathF.Abs(v.Y - reach) < 1e-5f));
        Assert.Equal(1, m.vertices.Count(v => MathF.Abs(v.Y + reach) < 1e-5f));
        for (int i = 0; i < m.triangles.Length; i += 3)
        {
            Vector3 a = m.vertices[m.triangles[i]], b = m.vertices[m.triangles[i + 1]], c = m.vertices[m.triangles[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 1e-12f, $"{label}: triangle {i / 3} has no area");
            // Clockwise from outside: the cross product points away from the axis.
            var centre = (a + b + c) / 3f;
            // The nearest point on the cylinder's core segment; with a zero cylinder the clamp
            // gives the origin, the sphere's centre.
            var axis = new Vector3(0, Math.Clamp(centre.Y, -cylinder * 0.5f, cylinder * 0.5f), 0);
            Assert.True(Vector3.Dot(face, centre - axis) > 0f, $"{label}: triangle {i / 3} faces inward");
        }
    }
}
