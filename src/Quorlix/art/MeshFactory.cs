using System.Globalization;
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// Procedural meshes centred on the origin unless stated otherwise. Calls with the same parameters return
/// the same shared instance, so renderers can be drawn instanced.
/// </summary>
public static class MeshFactory
{
    static readonly Dictionary<string, Mesh> cache = new();
    static readonly object gate = new();

    public static int CachedCount { get { lock (gate) return cache.Count; } }

    /// <summary>Returns the mesh cached under <paramref name="key"/>, building it the first time.</summary>
    public static Mesh Cached(string key, Func<Mesh> build)
    {
        lock (gate)
        {
            if (cache.TryGetValue(key, out var mesh)) return mesh;
            mesh = build();
            cache[key] = mesh;
            return mesh;
        }
    }

    static string Key(string kind, params float[] values) =>
        kind + ":" + string.Join(",", values.Select(v => v.ToString("R", CultureInfo.InvariantCulture)));

    public static Mesh Box(Vector3 size) => Cached(Key("box", size.X, size.Y, size.Z), () => MeshPrimitives.Cube(size, "box"));
    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 1)
    {
        radius = MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f);
        return Cached(Key("rbox", size.X, size.Y, size.Z, radius, segments), () => ShapeMeshes.RoundedBox(size, radius, Math.Max(1, segments)));
    }
    public static Mesh RoundedBox(float x, float y, float z, float radius, int segments = 1) => RoundedBox(new Vector3(x, y, z), radius, segments);

    /// <summary>A sphere of <paramref name="rings"/> bands from pole to pole (2 bands: one ring at the equator).</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 16, int rings = 10) =>
        Cached(Key("sphere", radius, segments, rings), () => Lathe.Sphere(radius, Math.Max(3, segments), Math.Max(2, rings)));

    /// <summary>A sphere with <paramref name="lobes"/> bulges round its middle, each <paramref name="depth"/> of the radius deep (a pumpkin).</summary>
    public static Mesh LobedSphere(float radius, int lobes, int rings, float depth) =>
        Cached(Key("lobed", radius, lobes, rings, depth), () => Lathe.Sphere(radius, Math.Max(3, lobes) * 2, Math.Max(2, rings), s => s % 2 == 0 ? 1f + depth : 1f - depth, "lobed_sphere"));

    /// <summary>The top of a sphere down to <paramref name="lowestDegrees"/> of latitude, open below (caps, hair, crowns of hats).</summary>
    public static Mesh Dome(float radius, int segments, int rings, float lowestDegrees) =>
        Cached(Key("dome", radius, segments, rings, lowestDegrees), () => Lathe.Dome(radius, Math.Max(3, segments), Math.Max(1, rings), lowestDegrees));

    /// <summary>
    /// A smooth cone with its point up, centred on the origin: without a base for points that stand in another
    /// part, or <paramref name="closed"/> with a soft-edged one.
    /// </summary>
    public static Mesh Spike(float radius, float height, int segments = 6, bool closed = false) =>
        Cached(Key(closed ? "closed_spike" : "spike", radius, height, segments), () => Lathe.Spike(radius, height, Math.Max(3, segments), closed));

    /// <summary>A crown's toothed band round the Y axis, open at the top and bottom.</summary>
    public static Mesh Crown(float radius, float bottom, float valley, float tip, int points) =>
        Cached(Key("crown", radius, bottom, valley, tip, points), () => Lathe.Crown(radius, bottom, valley, tip, Math.Max(3, points)));

    /// <summary>The round side of a cylinder, open at both ends (its ends sit inside other parts).</summary>
    public static Mesh Tube(float radius, float height, int segments = 6) =>
        Cached(Key("tube", radius, height, segments), () => Lathe.Tube(radius, radius, height, Math.Max(3, segments)));

    /// <summary>A thin box drawn as its two broad faces only: brims, blades, capes, patches. The smallest side is the thickness.</summary>
    public static Mesh Slab(float x, float y, float z) =>
        Cached(Key("slab", x, y, z), () => ShapeMeshes.Slab(new Vector3(x, y, z)));

    /// <summary>A box of eight shared corners with corner normals: a soft block for small parts.</summary>
    public static Mesh SoftBox(float x, float y, float z) =>
        Cached(Key("softbox", x, y, z), () => ShapeMeshes.SoftBox(new Vector3(x, y, z)));

    /// <summary>A flat ring in the XZ plane facing +Y, without a seam.</summary>
    public static Mesh Ring(float innerRadius, float outerRadius, int sides = 8) =>
        Cached(Key("ring", innerRadius, outerRadius, sides), () => ShapeMeshes.Ring(innerRadius, outerRadius, Math.Max(3, sides)));

    /// <summary>A thin round plate in the XZ plane drawn as its top and bottom only.</summary>
    public static Mesh RoundSlab(float radius, float thickness, int sides = 8) =>
        Cached(Key("round_slab", radius, thickness, sides), () => ShapeMeshes.RoundSlab(radius, thickness, Math.Max(3, sides)));

    /// <summary>A flat regular polygon in the XZ plane facing +Y, a corner along +Z: eyes, lenses, badges.</summary>
    public static Mesh Polygon(float radius, int sides) =>
        Cached(Key("polygon", radius, sides), () => ShapeMeshes.Polygon(radius, Math.Max(3, sides)));

    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 16) =>
        Cached(Key("cyl", radius, height, segments), () => ShapeMeshes.Prism(radius, radius, height, Math.Max(3, segments), smooth: true, "cylinder"));

    /// <summary>A truncated cone (frustum) along Y: bottom and top radii.</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 16) =>
        Cached(Key("frustum", bottomRadius, topRadius, height, segments), () => ShapeMeshes.Prism(bottomRadius, topRadius, height, Math.Max(3, segments), smooth: true, "frustum"));

    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 16) =>
        Cached(Key("cone", radius, height, segments), () => ShapeMeshes.Prism(radius, 0f, height, Math.Max(3, segments), smooth: true, "cone"));

    /// <summary>A flat-sided prism with six sides; a corner points along +Z.</summary>
    public static Mesh HexPrism(float radius = 0.5f, float height = 0.2f) =>
        Cached(Key("hex", radius, height), () => ShapeMeshes.Prism(radius, radius, height, 6, smooth: false, "hex_prism"));

    /// <summary>A vertical capsule <paramref name="height"/> tall overall, with <paramref name="rings"/> bands on each round end.</summary>
    public static Mesh Capsule(float radius = 0.25f, float height = 1f, int segments = 12, int rings = 4) =>
        Cached(Key("capsule", radius, height, segments, rings), () => Lathe.Capsule(radius, height, Math.Max(3, segments), Math.Max(1, rings)));

    /// <summary>A flat round disc in the XZ plane facing +Y.</summary>
    public static Mesh Disc(float radius = 0.5f, int segments = 24) =>
        Arc(0f, radius, 0f, 360f, segments);

    /// <summary>A ring around the Y axis.</summary>
    public static Mesh Torus(float majorRadius = 0.4f, float minorRadius = 0.1f, int segments = 20, int sides = 8) =>
        Cached(Key("torus", majorRadius, minorRadius, segments, sides), () => ShapeMeshes.Torus(majorRadius, minorRadius, Math.Max(3, segments), Math.Max(3, sides)));

    /// <summary>
    /// A flat ring sector in the XZ plane facing +Y. Angles are degrees from +Z towards +X (the same sense
    /// as a turn about Y); an inner radius of 0 makes a pie slice.
    /// </summary>
    public static Mesh Arc(float innerRadius, float outerRadius, float startDegrees, float endDegrees, int segments = 24) =>
        Cached(Key("arc", innerRadius, outerRadius, startDegrees, endDegrees, segments),
            () => ShapeMeshes.Arc(innerRadius, outerRadius, startDegrees, endDegrees, Math.Max(1, segments)));

    /// <summary>A flat rectangle in the XZ plane facing +Y.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f) =>
        Cached(Key("plane", width, depth), () => ShapeMeshes.Plane(width, depth));

    /// <summary>A flat rectangle in the XY plane facing -Z (towards a camera that looks along +Z).</summary>
    public static Mesh Quad(float width = 1f, float height = 1f) =>
        Cached(Key("quad", width, height), () => Merge(new[] { MeshPart.At(MeshPrimitives.Quad(), Vector3.Zero, Quaternion.Identity, new Vector3(width, height, 1f), Color.White) }, "quad"));

    /// <summary>Combines meshes, each moved by its transform and coloured through its vertex colours, into one new mesh.</summary>
    public static Mesh Merge(IEnumerable<MeshPart> parts, string name = "merged")
    {
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var cols = new List<Color>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        foreach (var part in parts)
        {
            var m = part.mesh;
            int start = verts.Count;
            Matrix4x4.Invert(part.transform, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            bool mirrored = part.transform.GetDeterminant() < 0f;
            for (int i = 0; i < m.vertices.Length; i++)
            {
                verts.Add(Vector3.Transform(m.vertices[i], part.transform));
                norms.Add(Vector3.TransformNormal(i < m.normals.Length ? m.normals[i] : Vector3.UnitY, normalMatrix).Normalized());
                cols.Add((i < m.colors.Length ? m.colors[i] : Color.White) * part.color);
                uvs.Add(i < m.uv.Length ? m.uv[i] : Vector2.Zero);
            }
            for (int i = 0; i + 2 < m.triangles.Length; i += 3)
            {
                tris.Add(start + m.triangles[i]);
                tris.Add(start + (mirrored ? m.triangles[i + 2] : m.triangles[i + 1]));
                tris.Add(start + (mirrored ? m.triangles[i + 1] : m.triangles[i + 2]));
            }
        }
        var mesh = new Mesh { name = name, vertices = verts.ToArray(), normals = norms.ToArray(), colors = cols.ToArray(), uv = uvs.ToArray(), triangles = tris.ToArray() };
        mesh.RecalculateBounds();
        return mesh;
    }
}
