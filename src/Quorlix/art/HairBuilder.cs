/*
 * Builds each hair style as one merged mesh, cached per style, hat fit and detail level. Build
 * skips bald heads, works out how the hat limits the hair and adds the mesh to the head's batch
 * with its colour. On the way, Mesh forms the cache key and Pieces lists the parts: usually a cap
 * over the skull, then whatever the style adds. What a hat leaves of the hair is decided in
 * Pieces, from two flags.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>Hair styles as merged meshes in head space.</summary>
public static class HairBuilder
{
    /// <summary>
    /// The full cap and HairBand share these values, so both follow the same curve. HairBand also
    /// skips the first two profile entries, a number that fits CapRings = 3; change them together.
    /// </summary>
    const float CapRadius = 0.2f, CapLowest = -40f;
    const int CapSegments = 8, CapRings = 3;

    /// <summary>Adds the hair worn under <paramref name="hat"/>, in head space, to <paramref name="head"/>.</summary>
    internal static void Build(PieceBatch head, HairStyle style, Color color, Headwear hat, Detail d)
    {
        // Bald is filtered here because Pieces would still give it the plain cap.
        if (style != HairStyle.Bald) head.Add(Mesh(style, hat != Headwear.None, UnderDome(hat), d), Vector3.Zero, color);
    }

    /// <summary>Whether the style's hair covers the ears (so the head can leave them out).</summary>
    internal static bool HidesEars(HairStyle style) => style is HairStyle.Afro or HairStyle.Pigtails;

    /// <summary>Round hats that close over the whole top of the hair cap.</summary>
    static bool UnderDome(Headwear hat) => hat is Headwear.Cap or Headwear.Beanie or Headwear.Viking or Headwear.Propeller;

    public static Mesh Mesh(HairStyle style, bool underHat, bool underDome = false) => Mesh(style, underHat, underDome, Detail.Full);

    /// <summary>
    /// Everything that changes the shape must be in the key, or two variants would share a mesh. A
    /// bun under a top hat at level 2 gives "hair:Bun:True:False~2".
    /// </summary>
    internal static Mesh Mesh(HairStyle style, bool underHat, bool underDome, Detail d) =>
        MeshFactory.Cached($"hair:{style}:{underHat}:{underDome}{d.Key}", () => MeshFactory.Merge(Pieces(style, underHat, underDome, d), "hair_" + style));

    static IEnumerable<MeshPart> Pieces(HairStyle style, bool underHat, bool underDome, Detail d)
    {
        // Pieces stay white and the real colour arrives with the batch in Build, so one cached
        // mesh serves every hair colour.
        var w = Color.White;
        // The cap's lower half is inside the head except at the nape, so it stops there; under a round hat
        // only the band below the hat's shell is left.
        var cap = underDome ? HairBand : MeshFactory.Dome(CapRadius, d.Pick(CapSegments, CapSegments, CapSegments, 6), d.Pick(CapRings, CapRings, CapRings, 2), CapLowest);
        MeshPart P(Mesh m, Vector3 at, Vector3 euler, Vector3 scale) => MeshPart.At(m, at, QuaternionMath.Euler(euler), scale, w);
        // The afro's own ball, radius 0.27, is wider than the cap and takes its place.
        if (style != HairStyle.Afro)
            yield return P(cap, SkinDresser.Head(0, 0.045f, -0.025f), Vector3.Zero, new Vector3(1.07f, 0.82f, 1.02f));
        // Long hair, ponytails and pigtails hang below or behind a hat and carry on; the other
        // styles add their pieces where the hat sits, so they end here.
        if (underHat && style is not (HairStyle.Long or HairStyle.Ponytail or HairStyle.Pigtails)) yield break;
        switch (style)
        {
            case HairStyle.Short:
                yield return P(MeshFactory.Sphere(0.09f, d.Pick(6, 5, 4), 3), SkinDresser.Head(0.05f, 0.15f, 0.13f), new Vector3(0, 0, -20), new Vector3(1.6f, 0.55f, 0.8f));
                break;
            case HairStyle.Spiky:
                var spike = MeshFactory.Spike(0.07f, 0.18f, d.Pick(4, 4, 3));
                for (int i = 0; i < 7; i++)
                {
                    // Fans seven spikes from -72 to 72 degrees. The middle one leans back 35
                    // degrees and the outermost ones 17.
                    float a = (i - 3) * 24f;
                    var dir = QuaternionMath.Euler(-35 + MathF.Abs(i - 3) * 6f, 0, -a);
                    // The same rotation pushes the spike 0.2 out from the skull's middle and aims
                    // it, so it points straight away from the head.
                    yield return MeshPart.At(spike, SkinDresser.Head(0, 0.02f, -0.02f) + Vector3.Transform(new Vector3(0, 0.2f, 0), dir), dir, Vector3.One, w);
                }
                break;
            case HairStyle.Long:
                yield return P(MeshFactory.RoundedBox(0.4f, 0.42f, 0.16f, 0.07f), SkinDresser.Head(0, -0.12f, -0.1f), new Vector3(8, 0, 0), Vector3.One);
                break;
            case HairStyle.Bun:
                yield return P(MeshFactory.Sphere(0.1f, d.Pick(6, 5, 4), 3), SkinDresser.Head(0, 0.22f, -0.06f), Vector3.Zero, Vector3.One);
                break;
            case HairStyle.Ponytail:
                yield return P(MeshFactory.Capsule(0.07f, 0.34f, d.Pick(6, 4, 4), 1), SkinDresser.Head(0, -0.02f, -0.24f), new Vector3(25, 0, 0), Vector3.One);
                yield return P(MeshFactory.Sphere(0.05f, d.Pick(5, 4, 3), 2), SkinDresser.Head(0, 0.1f, -0.2f), Vector3.Zero, Vector3.One);
                break;
            case HairStyle.Afro:
                yield return P(MeshFactory.Sphere(0.27f, d.Pick(8, 8, 8, 6), d.Pick(5, 5, 4, 3)), SkinDresser.Head(0, 0.08f, -0.06f), Vector3.Zero, new Vector3(1.05f, 0.92f, 1f));
                break;
            case HairStyle.Mohawk:
                var fin = MeshFactory.Spike(0.05f, 0.16f, d.Pick(4, 4, 4, 3));
                for (int i = 0; i < 5; i++)
                {
                    // Five fins run from 70 degrees back, over the crown at i = 2, to 70 degrees
                    // forward; being thin and stretched lengthwise, they read as one crest.
                    var dir = QuaternionMath.Euler(-70 + i * 35f, 0, 0);
                    yield return MeshPart.At(fin, SkinDresser.Head(0, 0.02f, 0) + Vector3.Transform(new Vector3(0, 0.2f, 0), dir), dir, new Vector3(0.6f, 1f, 1.4f), w);
                }
                break;
            case HairStyle.Pigtails:
                foreach (float s in new[] { -1f, 1f })
                {
                    yield return P(MeshFactory.Sphere(0.085f, d.Pick(6, 5, 4), 3), SkinDresser.Head(0.2f * s, 0.02f, -0.06f), Vector3.Zero, Vector3.One);
                    // The roll changes sign with the side, swinging both lower ends outwards.
                    yield return P(MeshFactory.Capsule(0.055f, 0.24f, d.Pick(6, 4, 4), 1), SkinDresser.Head(0.23f * s, -0.12f, -0.07f), new Vector3(0, 0, 12 * s), Vector3.One);
                }
                break;
        }
    }

    /// <summary>The hair cap from just above its widest ring down to the nape, open at the top.</summary>
    static Mesh HairBand => MeshFactory.Cached("hair_band", () =>
        Lathe.Build("hair_band", Lathe.DomeProfile(CapRadius, CapRings, CapLowest).Skip(2).ToList(), CapSegments));
}
