using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// The colour-blind marks of the 3D scenes: round badges that say by their shape what a colour says. A tick on a
/// green disc means safe, a cross on a red disc means danger; a dark rim keeps both readable on any ground.
/// The badges lie flat, facing +Y, with the glyph's top towards +Z.
/// </summary>
public static class ColourMarkBuilder
{
    public static readonly Color SafeColour = Color.Hex("#1FCB4F");
    public static readonly Color DangerColour = Color.Hex("#F03A3A");
    static readonly Color Rim = Color.Hex("#1B1030");
    const float Stroke = 0.12f;

    /// <summary>A tick on a green disc, half a unit across.</summary>
    public static Mesh SafeMesh => MeshFactory.Cached("colour_mark_safe", () => Badge(SafeColour,
        (new Vector2(-0.25f, 0.02f), new Vector2(-0.07f, -0.16f)), (new Vector2(-0.07f, -0.16f), new Vector2(0.25f, 0.2f)), "colour_mark_safe"));

    /// <summary>A cross on a red disc, half a unit across.</summary>
    public static Mesh DangerMesh => MeshFactory.Cached("colour_mark_danger", () => Badge(DangerColour,
        (new Vector2(-0.19f, -0.19f), new Vector2(0.19f, 0.19f)), (new Vector2(-0.19f, 0.19f), new Vector2(0.19f, -0.19f)), "colour_mark_danger"));

    /// <summary>Adds a badge <paramref name="size"/> units across under <paramref name="parent"/>, hidden until shown.</summary>
    public static GameObject Add(Transform parent, string name, bool safe, Vector3 position, float size, Vector3? euler = null)
    {
        var r = PartBuilder.Add(parent, name, safe ? SafeMesh : DangerMesh, position, Color.White, euler, new Vector3(size), ArtMaterials.Unlit);
        r.gameObject.SetActive(false);
        return r.gameObject;
    }

    /// <summary>
    /// The badge, with a lighter build of itself (a coarser disc) as its stand-in when small on screen: a generic
    /// coarse copy would melt the thin strokes into the disc, and the strokes are the point of the mark.
    /// </summary>
    static Mesh Badge(Color face, (Vector2 a, Vector2 b) first, (Vector2 a, Vector2 b) second, string name)
    {
        var full = Build(face, first, second, 20, name);
        full.distant = Build(face, first, second, 10, name + "_light");
        full.distantBelowPixels = 20f;
        return full;
    }

    static Mesh Build(Color face, (Vector2 a, Vector2 b) first, (Vector2 a, Vector2 b) second, int segments, string name) =>
        MeshFactory.Merge(new[]
        {
            MeshPart.At(MeshFactory.Disc(0.5f, segments), Vector3.Zero, Rim),
            MeshPart.At(MeshFactory.Disc(0.42f, segments), new Vector3(0f, 0.02f, 0f), face),
            StrokePart(first.a, first.b),
            StrokePart(second.a, second.b),
        }, name);

    /// <summary>A white bar from <paramref name="a"/> to <paramref name="b"/> (x, z), standing on the face.</summary>
    static MeshPart StrokePart(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float length = d.Length() + Stroke;
        var mid = (a + b) * 0.5f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-d.Y, d.X));
        return MeshPart.At(MeshFactory.Box(1f, 1f, 1f), new Vector3(mid.X, 0.05f, mid.Y), turn, new Vector3(length, 0.04f, Stroke), Color.White);
    }
}
