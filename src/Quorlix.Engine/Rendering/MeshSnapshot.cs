/*
 * Renders a model in software: Render builds one view-projection matrix and a light vector, then
 * sends each opaque renderer through DrawRenderer. That projects and shades every triangle's
 * corners and hands them to Target.Fill, which writes the samples nearest the eye into buffers
 * made for that one call. Target.Downsample then averages those samples into the sprite, so it
 * must run after the last triangle. Bounds is separate: a caller can use it to get a frame box,
 * but Render takes whatever box it is given.
 */
namespace Quorlix.Engine;

/// <summary>
/// Draws meshes once into a sprite on the CPU: a picture of a model made from the very meshes, materials and tints
/// the scene draws it with (a portrait for a menu card, an icon), with a transparent background. Lit by one
/// directional light and an ambient term, depth-tested, supersampled for smooth edges. Runs the same with or without
/// a window, so it needs no renderer and gives the same pixels headless.
/// </summary>
public sealed class MeshSnapshot
{
    /// <summary>The direction the picture is taken along (from the eye towards the model).</summary>
    public Vector3 viewDirection = new(0f, -0.2f, -1f);
    /// <summary>
    /// Vertical angle in degrees, clamped to 1..170 when used. The eye moves back as the angle
    /// narrows, so this changes the strength of the perspective more than the size of the model.
    /// </summary>
    public float fieldOfView = 30f;
    /// <summary>The direction the light travels.</summary>
    public Vector3 lightDirection = new(0.35f, -0.6f, -0.7f);
    /// <summary>
    /// Light on a surface facing away from the light; one facing it squarely gets ambient +
    /// diffuse, 1.15 with these defaults, so a colour can pass 1.
    /// </summary>
    public float ambient = 0.55f;
    public float diffuse = 0.6f;
    /// <summary>Samples per pixel along each axis.</summary>
    public int supersample = 3;

    /// <summary>
    /// A <paramref name="width"/> x <paramref name="height"/> picture of the visible opaque renderers under
    /// <paramref name="root"/>, framed so the world box <paramref name="frameMin"/>..<paramref name="frameMax"/> fills it.
    /// </summary>
    public Sprite Render(GameObject root, Vector3 frameMin, Vector3 frameMax, int width, int height, string name)
    {
        // Cost grows with the square of this: a 256 x 256 picture at 3 fills 768 x 768 = 589,824
        // samples.
        int ss = Math.Max(1, supersample);
        int w = width * ss, h = height * ss;
        var target = new Target(w, h);
        var viewProj = Frame(frameMin, frameMax, (float)width / height);
        var light = Vector3.Normalize(-lightDirection);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            // Fill overwrites and cannot blend, so see-through surfaces are left out. IsVisible
            // also guarantees the mesh and material that DrawRenderer dereferences.
            if (!r.IsVisible || r.material!.IsTransparent || r.alpha < 0.999f) continue;
            DrawRenderer(r, viewProj, light, target);
        }
        return target.Downsample(name, width, height, ss);
    }

    /// <summary>The world box around the visible renderers under <paramref name="root"/>, from their meshes' bounds.</summary>
    public static (Vector3 min, Vector3 max) Bounds(GameObject root)
    {
        // Starts inside out so the first corner replaces both ends; if nothing is visible min
        // stays above max, and the return line turns that into a zero box.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.IsVisible) continue;
            var mesh = r.mesh!;
            // Equal corners are taken to mean the bounds were never computed. This writes to the
            // mesh itself, which other renderers may share.
            if (mesh.boundsMin == mesh.boundsMax) mesh.RecalculateBounds();
            var m = r.transform.localToWorldMatrix;
            // Each bit of c picks min or max on one axis: c = 5 is max X, min Y, max Z. All eight
            // are needed because a rotation can make any corner the outermost.
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? mesh.boundsMin.X : mesh.boundsMax.X,
                    (c & 2) == 0 ? mesh.boundsMin.Y : mesh.boundsMax.Y, (c & 4) == 0 ? mesh.boundsMin.Z : mesh.boundsMax.Z);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }

    /// <summary>
    /// Fits the sphere around the box, so the box stays in view from any direction. A 2 x 2 x 2 box
    /// has radius 1.73; at 30 degrees and a square picture the eye stands 1.73 / sin 15° = 6.69
    /// away.
    /// </summary>
    Matrix4x4 Frame(Vector3 min, Vector3 max, float aspect)
    {
        var centre = (min + max) * 0.5f;
        float radius = MathF.Max((max - min).Length() * 0.5f, 1e-3f);
        float half = Math.Clamp(fieldOfView, 1f, 170f) * Mathf.Deg2Rad * 0.5f;
        // In a picture taller than wide the horizontal angle is the tighter one. half * aspect is
        // slightly below its true value, which errs towards standing further back.
        float distance = radius / MathF.Sin(MathF.Min(half, half * aspect));
        var dir = viewDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(viewDirection) : -Vector3.UnitZ;
        var eye = centre - dir * distance;
        // Looking almost straight up or down, the Y axis is nearly parallel to the view and gives
        // no usable up direction, so Z takes over.
        var up = MathF.Abs(Vector3.Dot(dir, Vector3.UnitY)) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAtLeftHanded(eye, centre, up);
        var proj = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(half * 2f, aspect, MathF.Max(distance - radius * 2f, 0.01f), distance + radius * 2f);
        return view * proj;
    }

    void DrawRenderer(MeshRenderer r, in Matrix4x4 viewProj, Vector3 light, Target target)
    {
        var mesh = r.mesh!;
        var mat = r.material!;
        var model = r.transform.localToWorldMatrix;
        var mvp = model * viewProj;
        var baseColor = mat.color * r.tint;
        bool lit = mat.shading != Shading.Unlit;
        var tri = mesh.triangles;
        var verts = mesh.vertices;
        bool hasNormals = mesh.normals.Length == verts.Length;
        bool hasColors = mesh.colors.Length == verts.Length;
        Span<Vector3> screen = stackalloc Vector3[3];
        Span<Color> shade = stackalloc Color[3];
        for (int t = 0; t + 2 < tri.Length; t += 3)
        {
            // Clockwise winding in a left-handed world makes this point outwards. It is only the
            // fallback normal, and its length does not matter because Light divides it out.
            var face = Vector3.Cross(verts[tri[t + 1]] - verts[tri[t]], verts[tri[t + 2]] - verts[tri[t]]);
            bool behind = false;
            for (int k = 0; k < 3; k++)
            {
                int i = tri[t + k];
                var clip = Vector4.Transform(new Vector4(verts[i], 1f), mvp);
                // A corner at or behind the eye has no valid perspective divide, so the whole
                // triangle is dropped, not clipped.
                if (clip.W <= 1e-5f) { behind = true; break; }
                screen[k] = new Vector3((clip.X / clip.W * 0.5f + 0.5f) * target.Width, (0.5f - clip.Y / clip.W * 0.5f) * target.Height, clip.Z / clip.W);
                var albedo = hasColors ? baseColor * mesh.colors[i] : baseColor;
                shade[k] = lit ? Light(albedo, hasNormals ? mesh.normals[i] : face, model, light) : albedo;
                var e = mat.emission;
                shade[k] = new Color(shade[k].r + e.r, shade[k].g + e.g, shade[k].b + e.b, 1f);
            }
            if (!behind) target.Fill(screen, shade);
        }
    }

    Color Light(Color albedo, Vector3 normal, in Matrix4x4 model, Vector3 light)
    {
        // The zero in a normal's fourth component keeps the object's position out of it; scale
        // changes its length, hence the division below. A zero-length normal gets ambient light
        // only.
        var n = Vector3.TransformNormal(normal, model);
        float len = n.Length();
        float lambert = len > 1e-6f ? MathF.Max(0f, Vector3.Dot(n / len, light)) : 0f;
        float k = ambient + diffuse * lambert;
        return new Color(albedo.r * k, albedo.g * k, albedo.b * k, 1f);
    }

    /// <summary>The supersampled colour and depth buffers.</summary>
    sealed class Target
    {
        public readonly int Width, Height;
        readonly Vector4[] colour;
        readonly float[] depth;

        public Target(int width, int height)
        {
            Width = width;
            Height = height;
            colour = new Vector4[width * height];
            depth = new float[width * height];
            Array.Fill(depth, float.MaxValue);
        }

        public void Fill(ReadOnlySpan<Vector3> p, ReadOnlySpan<Color> c)
        {
            // Twice the signed area. Dividing the edge values by it makes the weights positive
            // inside for either winding, so back faces are drawn too and only depth hides them.
            float area = Edge(p[0], p[1], p[2]);
            if (MathF.Abs(area) < 1e-9f) return;
            // The box is clipped to the buffer; for a triangle wholly off screen the start passes
            // the end and the loops do not run.
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(p[0].X, MathF.Min(p[1].X, p[2].X))));
            int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(p[0].X, MathF.Max(p[1].X, p[2].X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(p[0].Y, MathF.Min(p[1].Y, p[2].Y))));
            int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(p[0].Y, MathF.Max(p[1].Y, p[2].Y))));
            for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var s = new Vector3(x + 0.5f, y + 0.5f, 0f);
                float w0 = Edge(p[1], p[2], s) / area, w1 = Edge(p[2], p[0], s) / area, w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                float z = w0 * p[0].Z + w1 * p[1].Z + w2 * p[2].Z;
                int i = y * Width + x;
                // Below zero is nearer than the near plane. On equal depth the earlier triangle
                // keeps the sample.
                if (z < 0f || z >= depth[i]) continue;
                depth[i] = z;
                colour[i] = new Vector4(
                    w0 * c[0].r + w1 * c[1].r + w2 * c[2].r,
                    w0 * c[0].g + w1 * c[1].g + w2 * c[2].g,
                    w0 * c[0].b + w1 * c[1].b + w2 * c[2].b, 1f);
            }
        }

        static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

        /// <summary>Averages each block of samples into one pixel; the background stays transparent.</summary>
        public Sprite Downsample(string name, int width, int height, int ss)
        {
            var sprite = new Sprite(name, width, height);
            float n = ss * ss;
            for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < ss; sy++)
                for (int sx = 0; sx < ss; sx++)
                {
                    var v = colour[(y * ss + sy) * Width + x * ss + sx];
                    sum += new Vector4(v.X * v.W, v.Y * v.W, v.Z * v.W, v.W);
                }
                // Samples hold alpha 0 or 1, so this is the covered share: 6 of 9 gives 0.67.
                // Colour is divided by the covered samples alone, which keeps the empty background
                // from darkening the edges.
                float a = sum.W / n;
                var c = a > 0f ? new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, a) : Color.Clear;
                sprite.SetPixel(x, y, c);
            }
            sprite.MarkChanged();
            return sprite;
        }
    }
}
