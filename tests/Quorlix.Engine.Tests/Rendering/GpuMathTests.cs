/*
 * Checks instance packing, projection, frustum culling and beam quads by doing on the CPU what the
 * GPU would do with the matrices. Points are transformed as row vectors, divided by w and compared
 * with known depths, camera screen positions or visibility. The camera looks along +z throughout
 * the projection and culling cases.
 */
using Quorlix.Engine.Raylib;

namespace Quorlix.Engine.Tests.Rendering;

/// <summary>The matrix and culling maths the window renderer relies on (no window needed).</summary>
public class GpuMathTests
{
    [Fact]
    public void A_packed_instance_keeps_its_transform_and_carries_its_colour()
    {
        // Unequal scales, three angles and three offsets make a swapped or transposed cell show
        // up.
        var world = Matrix4x4.CreateScale(2, 3, 4) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(5, 6, 7);
        var colour = new Vector4(0.1f, 0.2f, 0.3f, 0.4f);
        var packed = InstancePacking.Pack(world, colour);
        Assert.Equal(colour, InstancePacking.UnpackColor(packed));
        // What the shader does: take the colour out, restore the affine row, use it as a column-vector matrix.
        var restored = Matrix4x4.Transpose(packed);
        // In an affine row-vector matrix these cells are fixed at 0, 0, 0 and 1, which leaves room
        // for the four colour values. Nothing is lost by overwriting them, so the comparison can
        // be exact.
        restored.M14 = restored.M24 = restored.M34 = 0f;
        restored.M44 = 1f;
        Assert.Equal(world, restored);
    }

    [Theory]
    [InlineData(0.5f, -1f)]
    [InlineData(100f, 1f)]
    public void The_projection_maps_near_and_far_to_the_OpenGL_depth_range(float z, float expectedDepth)
    {
        var p = InstancePacking.Perspective(60f, 0.5625f, 0.5f, 100f);
        var clip = Vector4.Transform(new Vector4(0, 0, z, 1), p);
        // Depth is only meaningful after dividing by w: the near plane at 0.5 gives -1 and the far
        // plane at 100 gives 1.
        Assert.Equal(expectedDepth, clip.Z / clip.W, 3);
    }

    [Fact]
    public void The_projection_agrees_with_the_camera_on_where_points_land()
    {
        new GameHost();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(1, 2, -6);
        cam.transform.LookAt(Vector3.Zero);
        var p = new Vector3(0.7f, 0.4f, 1.1f);
        var vp = cam.ViewMatrix * InstancePacking.Perspective(cam.fieldOfView, cam.Aspect, cam.nearClipPlane, cam.farClipPlane);
        var clip = Vector4.Transform(new Vector4(p, 1), vp);
        var screen = cam.WorldToScreenPoint(p);
        // Clip x runs from -1 to 1 and is mapped to 0 to width. Clip y points up while screen y
        // grows downwards, so the next check subtracts: 1 becomes 0 and -1 becomes the full
        // height.
        Assert.Equal(screen.X, (clip.X / clip.W * 0.5f + 0.5f) * Screen.width, 2);
        Assert.Equal(screen.Y, (0.5f - clip.Y / clip.W * 0.5f) * Screen.height, 2);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]    // straight ahead
    [InlineData(0f, 0f, -3f, 0.5f, false)]   // behind the eye
    [InlineData(0f, 0f, -3f, 4f, true)]      // behind, but big enough to reach into view
    [InlineData(50f, 0f, 10f, 1f, false)]    // far off to the right
    [InlineData(0f, 0f, 300f, 1f, false)]    // past the far plane
    public void The_frustum_keeps_what_the_camera_can_see(float x, float y, float z, float radius, bool seen)
    {
        // The eye is at the origin looking along +z, so z is the distance ahead.
        var view = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);
        var f = new Frustum(view * InstancePacking.Perspective(60f, 1f, 0.1f, 200f));
        // With 60 degrees and aspect 1 the view is about 5.8 wide to either side at z = 10, so x =
        // 50 is well out. At z = -3 a radius of 4 reaches z = 1, beyond the near plane.
        Assert.Equal(seen, f.Sees(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_beam_quad_spans_its_segment_and_faces_the_eye()
    {
        var a = new Vector3(0, 1, 0);
        var b = new Vector3(4, 1, 0);
        var eye = new Vector3(2, 1, -10);
        Assert.True(BeamGeometry.Segment(a, b, eye, 0.5f, out var m));
        // The matrix places a unit quad: its x edges at -0.5 and 0.5 land on the two ends, and its
        // y extent becomes the width.
        Assert.Equal(a, Vector3.Transform(new Vector3(-0.5f, 0, 0), m));
        Assert.Equal(b, Vector3.Transform(new Vector3(0.5f, 0, 0), m));
        Vector3 across = Vector3.Transform(new Vector3(0, 0.5f, 0), m) - Vector3.Transform(new Vector3(0, -0.5f, 0), m);
        Assert.Equal(0.5f, across.Length(), 4);
        // The width must lie at right angles to the line from the beam's midpoint to the eye,
        // otherwise the quad would be seen partly edge-on.
        Assert.Equal(0f, Vector3.Dot(across, eye - (a + b) / 2), 3);
        // A segment without length has no direction, so no quad is built.
        Assert.False(BeamGeometry.Segment(a, a, eye, 0.5f, out _));
        // Here the beam and the line to the eye are parallel, so together they give no sideways
        // direction, yet a quad must still come out.
        Assert.True(BeamGeometry.Segment(new Vector3(2, 1, -5), new Vector3(2, 1, 5), eye, 0.5f, out _)); // pointing at the eye
    }
}
