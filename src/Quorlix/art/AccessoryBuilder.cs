/*
 * Turns an accessory kind into coloured mesh pieces, added to two batches passed in by the caller:
 * one in head space, one in chest space. Build picks the case and hands both kinds of glasses to
 * Glasses, which writes only to the head batch. The figure faces +Z and its torso is 0.26 deep, so
 * front pieces sit just beyond z = 0.13 and back pieces at negative z.
 */
using System.Numerics;
using Quorlix.Engine;
using static Quorlix.Art.SkinDresser;

namespace Quorlix.Art;

/// <summary>Glasses, capes, backpacks and other extras, as pieces in head or chest space.</summary>
public static class AccessoryBuilder
{
    /// <summary>Adds the pieces of <paramref name="kind"/>: glasses to the head, everything else to the chest.</summary>
    internal static void Build(PieceBatch head, PieceBatch chest, Accessory kind, Color color, Detail d)
    {
        switch (kind)
        {
            case Accessory.None: break;
            case Accessory.Glasses: Glasses(head, color, Palette.Glass.WithAlpha(1f), d); break;
            case Accessory.Sunglasses: Glasses(head, color, Palette.Black, d); break;
            case Accessory.Backpack:
                // The pack spans z -0.27 to -0.13, so it just meets the torso's back; the darker
                // pocket sinks 0.015 into it.
                chest.Add(MeshFactory.RoundedBox(0.3f, 0.34f, 0.14f, 0.06f), new Vector3(0, 0, -0.2f), color);
                chest.Add(MeshFactory.SoftBox(0.2f, 0.12f, 0.05f), new Vector3(0, -0.08f, -0.28f), color.Scaled(0.75f));
                break;
            case Accessory.Cape:
                chest.Add(MeshFactory.Slab(0.42f, 0.62f, 0.025f), new Vector3(0, -0.14f, -0.16f), color, new Vector3(-8, 0, 0));
                chest.Add(MeshFactory.Sphere(0.035f, d.Pick(6, 4, 3), d.Pick(3, 2, 2)), new Vector3(0, 0.19f, 0.12f), Palette.Gold);
                break;
            case Accessory.Scarf:
                chest.Add(MeshFactory.Torus(0.1f, 0.045f, d.Pick(6, 6, 6, 5), 3), new Vector3(0, 0.2f, 0), color);
                chest.Add(MeshFactory.Slab(0.08f, 0.22f, 0.03f), new Vector3(0.07f, 0.07f, 0.14f), color, new Vector3(0, 0, 8));
                break;
            case Accessory.Bowtie:
                // The two halves mirror each other at x = ±0.035, turned 90 degrees opposite ways;
                // the knot covers the middle.
                foreach (float s in new[] { -1f, 1f })
                    chest.Add(MeshFactory.Spike(0.04f, 0.07f, d.Pick(4, 4, 3), closed: true), new Vector3(0.035f * s, 0.16f, 0.135f), color, new Vector3(0, 0, 90 * s));
                chest.Add(MeshFactory.Sphere(0.02f, d.Pick(4, 4, 3), 2), new Vector3(0, 0.16f, 0.14f), color);
                break;
            case Accessory.Wings:
                // The scale flattens the sphere to a half-thickness of 0.2 * 0.12 = 0.024.
                foreach (float s in new[] { -1f, 1f })
                    chest.Add(MeshFactory.Sphere(0.2f, d.Pick(8, 8, 8, 6), 3), new Vector3(0.18f * s, 0.08f, -0.2f), color, new Vector3(0, 25 * s, -30 * s), new Vector3(0.9f, 1.3f, 0.12f));
                break;
            case Accessory.Medal:
                // The ribbon ends at y = 0.07 and the disc reaches up to 0.09, so they overlap;
                // the disc's larger z puts it in front.
                chest.Add(MeshFactory.Quad(0.05f, 0.1f), new Vector3(0.09f, 0.12f, 0.137f), Palette.Red, new Vector3(0, 180, 0));
                chest.Add(MeshFactory.Polygon(0.04f, d.Pick(8, 6, 4)), new Vector3(0.09f, 0.05f, 0.146f), color, new Vector3(90, 0, 0));
                break;
            case Accessory.Number:
                // The black stroke lies 0.003 in front of the plate, because at equal depth the
                // two would flicker.
                chest.Add(MeshFactory.Quad(0.16f, 0.1f), new Vector3(0.07f, 0.06f, 0.139f), color, new Vector3(0, 180, 0));
                chest.Add(MeshFactory.Quad(0.02f, 0.06f), new Vector3(0.07f, 0.06f, 0.142f), Palette.Black, new Vector3(0, 180, 0));
                break;
        }
    }

    static void Glasses(PieceBatch head, Color frame, Color lens, Detail d)
    {
        // A frame the colour of its lenses would not show: the lenses grow to the frame's size instead.
        bool framed = frame != lens;
        foreach (float s in new[] { -1f, 1f })
        {
            // The lens radius of 0.042 passes the ring's inner 0.04, so no gap shows, and the lens
            // sits 0.003 behind the ring.
            if (framed) head.Add(MeshFactory.Ring(0.04f, 0.056f, d.Pick(6, 5, 4)), Head(0.07f * s, 0.01f, 0.197f), frame, new Vector3(90, 0, 0));
            head.Add(framed ? MeshFactory.Polygon(0.042f, d.Pick(6, 5, 4)) : MeshFactory.Polygon(0.056f, d.Pick(8, 6, 5)), Head(0.07f * s, 0.01f, 0.194f), lens, new Vector3(90, 0, 0));
        }
        // The rims end 0.014 from the centre; the bridge reaches 0.03 each way, so it overlaps
        // both.
        head.Add(MeshFactory.SoftBox(0.06f, 0.014f, 0.014f), Head(0, 0.015f, 0.2f), frame);
    }
}
