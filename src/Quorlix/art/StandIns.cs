using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// Hangs the lighter builds of a figure mesh behind the full one as its distant stand-ins. Each level takes
/// over below a fixed scale on screen, in pixels per world unit, so every part of a figure changes at the same
/// distance; at that scale a lighter build lies within two pixels of the full one, and within one a little
/// farther off, which in a moving crowd does not show (a crowd's cost is its triangles: see the README).
/// </summary>
internal static class StandIns
{
    /// <summary>Below this many pixels per unit the middle build is drawn (the crowd behind the front rows)...</summary>
    public const float MiddleBelowPixelsPerUnit = 72f;
    /// <summary>...below this the far build (the back of a crowd)...</summary>
    public const float FarBelowPixelsPerUnit = 41f;
    /// <summary>...and below this the tiny one (figures a few pixels tall).</summary>
    public const float TinyBelowPixelsPerUnit = 35f;

    /// <summary>
    /// The full build of <paramref name="build"/> with its lighter builds hung behind it, made once per
    /// <paramref name="key"/>. A level that is not cheaper than the one before it is left out.
    /// </summary>
    public static Mesh Chain(string key, Func<Detail, Mesh> build) =>
        MeshFactory.Cached(key + ":stand-ins", () => Link(build(Detail.Full), build(Detail.Middle), build(Detail.Far), build(Detail.Tiny)));

    static Mesh Link(Mesh full, Mesh middle, Mesh far, Mesh tiny)
    {
        // The renderer measures the object by the full mesh's bounding sphere, whichever build it then draws.
        float radius = (full.BoundsSize * 0.5f).Length();
        var last = full;
        foreach (var (mesh, scale) in new[] { (middle, MiddleBelowPixelsPerUnit), (far, FarBelowPixelsPerUnit), (tiny, TinyBelowPixelsPerUnit) })
        {
            if (mesh.triangles.Length >= last.triangles.Length) continue;
            last.distant = mesh;
            last.distantBelowPixels = radius * scale;
            last = mesh;
        }
        return full;
    }
}
