/*
 * Builds every kind of mesh through Make and checks its geometry triangle by triangle. The first
 * theory compares each face with its own vertex normals, which also works for open shapes such as
 * the disc; the second compares closed shapes with a point inside them, which catches a mesh whose
 * faces and normals are both turned inward. The facts cover the sharing of meshes built from equal
 * parameters, box bounds, and merging with a mirroring matrix.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Tests.Art;

public class MeshFactoryTests
{
    /// <summary>Every closed shape, built smooth and flat, with the point its surface surrounds.</summary>
    public static TheoryData<string> ClosedShapes => new() { "box", "rounded_box", "sphere", "cylinder", "frustum", "cone", "hex", "capsule", "torus",
        "low_sphere", "low_capsule", "lobed", "dome", "spike", "tube", "soft_box", "slab" };

    /// <summary>
    /// Turns a theory's name into a mesh, so a name added to the test data needs an arm here or the
    /// test throws. The torus's 0.6 is repeated in Closed_shapes_face_outward as the radius of its
    /// tube's centre line; change both together.
    /// </summary>
    static Mesh Make(string kind) => kind switch
    {
        "box" => MeshFactory.Box(0.6f, 1.2f, 0.4f),
        "rounded_box" => MeshFactory.RoundedBox(0.6f, 1.2f, 0.4f, 0.15f),
        "sphere" => MeshFactory.Sphere(0.7f, 12, 8),
        "cylinder" => MeshFactory.Cylinder(0.5f, 1.5f, 10),
        "frustum" => MeshFactory.Frustum(0.8f, 0.3f, 1f, 9),
        "cone" => MeshFactory.Cone(0.5f, 1f, 7),
        "hex" => MeshFactory.HexPrism(0.6f, 0.3f),
        "capsule" => MeshFactory.Capsule(0.3f, 1.4f, 10, 3),
        "torus" => MeshFactory.Torus(0.6f, 0.2f, 14, 6),
        "low_sphere" => MeshFactory.Sphere(0.3f, 6, 2),
        "low_capsule" => MeshFactory.Capsule(0.1f, 0.5f, 6, 1),
        "lobed" => MeshFactory.LobedSphere(0.4f, 5, 3, 0.08f),
        "dome" => MeshFactory.Dome(0.4f, 8, 3, -30f),
        "spike" => MeshFactory.Spike(0.1f, 0.3f, 4),
        "tube" => MeshFactory.Tube(0.2f, 0.5f, 6),
        "soft_box" => MeshFactory.SoftBox(0.3f, 0.1f, 0.5f),
        "slab" => MeshFactory.Slab(0.4f, 0.02f, 0.3f),
        "polygon" => MeshFactory.Polygon(0.1f, 6),
        "disc" => MeshFactory.Disc(0.8f, 12),
        "arc" => MeshFactory.Arc(0.4f, 0.9f, -60f, 120f, 10),
        "plane" => MeshFactory.Plane(3f, 2f),
        "quad" => MeshFactory.Quad(2f, 1f),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// The five inline kinds are open surfaces with no inside, so they run only here and not in
    /// Closed_shapes_face_outward.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClosedShapes))]
    [InlineData("disc"), InlineData("arc"), InlineData("plane"), InlineData("quad"), InlineData("polygon")]
    public void Shapes_have_unit_normals_valid_triangles_and_faces_that_follow_their_normals(string kind)
    {
        var m = Make(kind);
        Assert.NotEmpty(m.triangles);
        Assert.Equal(0, m.triangles.Length % 3);
        Assert.Equal(m.vertices.Length, m.normals.Length);
        // The small tolerance allows for float rounding in normalised vectors; a zero normal
        // fails.
        Assert.All(m.normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        for (int i = 0; i < m.triangles.Length; i += 3)
        {
            int a = m.triangles[i], b = m.triangles[i + 1], c = m.triangles[i + 2];
            Assert.All(new[] { a, b, c }, v => Assert.InRange(v, 0, m.vertices.Length - 1));
            var face = Vector3.Cross(m.vertices[b] - m.vertices[a], m.vertices[c] - m.vertices[a]);
            // The cross product's length is twice the triangle's area, so this rejects areas of
            // about 5e-8 and below, where the facing test that follows would rest on rounding
            // noise.
            Assert.True(face.Length() > 1e-7f, $"{kind}: triangle {i / 3} has no area");
            // Clockwise from outside in our left-handed world: the cross product points the way the surface faces.
            Assert.True(Vector3.Dot(face, m.normals[a] + m.normals[b] + m.normals[c]) > 0f, $"{kind}: triangle {i / 3} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outward(string kind)
    {
        var m = Make(kind);
        for (int i = 0; i < m.triangles.Length; i += 3)
        {
            Vector3 a = m.vertices[m.triangles[i]], b = m.vertices[m.triangles[i + 1]], c = m.vertices[m.triangles[i + 2]];
            var centre = (a + b + c) / 3f;
            // A sliver this thin gives no dependable direction. Skipping it hides nothing, because
            // the theory above fails on it for the same shapes.
            if (Vector3.Cross(b - a, c - a).Length() < 1e-7f) continue;
            // The torus surrounds its tube's centre line, the others the origin.
            var inside = kind == "torus" ? Vector3.Normalize(new Vector3(centre.X, 0, centre.Z)) * 0.6f : Vector3.Zero;
            // A positive dot product means the inner point lies behind the triangle's plane. A new
            // closed shape passes only if the chosen point is behind every one of its faces, so
            // one with a deep hollow may need its own inner point, as the torus does.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), centre - inside) > 0f, $"{kind}: triangle {i / 3} points inward");
        }
    }

    [Fact]
    public void Shapes_are_shared_by_parameters()
    {
        // Same compares references: equal arguments must return one shared mesh object, so a
        // caller that edits a mesh changes it for every other user.
        Assert.Same(MeshFactory.Sphere(0.31f, 9, 7), MeshFactory.Sphere(0.31f, 9, 7));
        Assert.NotSame(MeshFactory.Sphere(0.31f, 9, 7), MeshFactory.Sphere(0.32f, 9, 7));
        Assert.NotSame(MeshFactory.Box(1f, 1f, 1f), MeshFactory.RoundedBox(1f, 1f, 1f, 0.1f));
        var m = MeshFactory.Box(0.2f, 0.4f, 0.6f);
        // The arguments are full sizes about a centred origin, so a width of 0.2 reaches from -0.1
        // to 0.1.
        Assert.Equal(new Vector3(-0.1f, -0.2f, -0.3f), m.boundsMin);
        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), m.boundsMax);
    }

    [Fact]
    public void Merging_moves_colours_and_keeps_mirrored_parts_facing_out()
    {
        var cube = MeshFactory.Box(1f, 1f, 1f);
        // With row vectors the left matrix applies first: the cube is flipped in x, then moved.
        // Its corner at x = -0.5 goes to 0.5 and then to 3.5, the upper bound expected below. A
        // negative scale also reverses the winding, which Merge has to undo for the faces to stay
        // outward.
        var mirrored = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(3f, 0f, 0f);
        var merged = MeshFactory.Merge(new[] { new MeshPart(cube, Palette.Red), new MeshPart(cube, mirrored, Palette.Blue) });
        Assert.Equal(cube.vertices.Length * 2, merged.vertices.Length);
        // Parts are appended in the order given, so the first vertex is red and the last is blue.
        Assert.Equal(Palette.Red, merged.colors[0]);
        Assert.Equal(Palette.Blue, merged.colors[^1]);
        Assert.Equal(3.5f, merged.boundsMax.X, 4);
        for (int i = 0; i < merged.triangles.Length; i += 3)
        {
            Vector3 a = merged.vertices[merged.triangles[i]], b = merged.vertices[merged.triangles[i + 1]], c = merged.vertices[merged.triangles[i + 2]];
            var centre = (a + b + c) / 3f;
            // The cubes span -0.5 to 0.5 and 2.5 to 3.5 in x, so 1.5 lies midway and tells which
            // cube a triangle belongs to.
            var inside = centre.X > 1.5f ? new Vector3(3f, 0f, 0f) : Vector3.Zero;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), centre - inside) > 0f);
            Assert.True(Vector3.Dot(merged.normals[merged.triangles[i]], centre - inside) > 0f);
        }
    }
}
