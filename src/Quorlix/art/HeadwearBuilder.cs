/*
 * Turns a headwear kind into coloured pieces in a head's batch, through one switch with a case per
 * kind. Each case places its shapes with the local helper A, and dome, Knob and Rim supply shared
 * shapes whose segment counts fall with the detail level. The main colour goes to the body of the
 * hat and accent to its details, while a few parts take fixed palette colours. Rotations are in
 * degrees, and left and right parts come from loops over s = -1 and 1. The four kinds that use
 * dome are the ones HairBuilder.UnderDome lists, so a change to either belongs in both.
 */
using System.Numerics;
using Quorlix.Engine;
using static Quorlix.Art.SkinDresser;

namespace Quorlix.Art;

/// <summary>Hats, helmets, ears and masks, as pieces in head space.</summary>
public static class HeadwearBuilder
{
    /// <summary>Adds the pieces of <paramref name="kind"/>, in head space, to <paramref name="head"/>.</summary>
    internal static void Build(PieceBatch head, Headwear kind, Color main, Color accent, Detail d)
    {
        // Rotation and scale are optional; pieces that are only scaled name the s argument to pass
        // over the rotation.
        void A(string n, Mesh m, Vector3 at, Color c, Vector3? e = null, Vector3? s = null) => head.Add(m, at, c, e, s);
        // Caps and helmets sit on the head: below the brim line their shell is inside it, so domes stop there.
        var dome = MeshFactory.Dome(0.2f, d.Pick(8, 8, 8, 6), d.Pick(3, 3, 3, 2), -30f);
        // Small knobs and balls, a pixel or two across in a crowd.
        Mesh Knob(float r, int segments, int rings) => MeshFactory.Sphere(r, d.Pick(segments, 4, r < 0.05f ? 3 : 4), d.Pick(rings, Math.Min(rings, 3), 2));
        // Keeps its segment count down to the far level and drops to 5 when tiny; the tube's
        // cross-section has 3 sides at every level.
        Mesh Rim(float major, float minor, int segments) => MeshFactory.Torus(major, minor, d.Pick(segments, segments, segments, 5), 3);
        switch (kind)
        {
            case Headwear.None: break;
            case Headwear.Cap:
                // Scaled to a radius of 0.22, a hair's breadth outside the hair cap's 0.214, so
                // the hair does not show through. The top comes to y = 0.214, where the button
                // sits.
                A("m_cap", dome, Head(0, 0.07f, -0.01f), main, s: new Vector3(1.1f, 0.72f, 1.1f));
                // Rounded edges are built only in full detail; the lighter levels use a plain slab
                // of the same size.
                A("m_brim", (d.IsFull ? MeshFactory.RoundedBox(0.3f, 0.03f, 0.2f, 0.012f) : MeshFactory.Slab(0.3f, 0.03f, 0.2f)), Head(0, 0.1f, 0.2f), main, new Vector3(-8, 0, 0));
                // Knobs under 0.05 in radius go down to 3 segments: this one is 5 by 2 in full, 4
                // by 2 at middle and 3 by 2 from far on.
                A("m_button", Knob(0.03f, 5, 2), Head(0, 0.22f, -0.01f), accent);
                break;
            case Headwear.Beanie:
                A("m_beanie", dome, Head(0, 0.06f, -0.01f), main, s: new Vector3(1.1f, 0.9f, 1.1f));
                A("m_rim", Rim(0.215f, 0.04f, 8), Head(0, 0.05f, -0.01f), accent);
                A("m_pompom", Knob(0.065f, 6, 3), Head(0, 0.26f, -0.01f), accent);
                break;
            case Headwear.TopHat:
                A("m_brim", MeshFactory.RoundSlab(0.27f, 0.025f, d.Pick(8, 8, 8, 6)), Head(0, 0.15f, 0), main, new Vector3(-6, 0, 0));
                A("m_crown", MeshFactory.Tube(0.16f, 0.28f, d.Pick(8, 8, 8, 6)), Head(0, 0.3f, -0.01f), main, new Vector3(-6, 0, 0));
                // Closes the crown tube. The offset is half the tube's 0.28 height, turned by the
                // same -6 degrees, so the lid stays on the rim; a new height or tilt must be
                // repeated here.
                A("m_top", MeshFactory.Polygon(0.16f, d.Pick(8, 8, 8, 6)), Head(0, 0.3f, -0.01f) + Vector3.Transform(new Vector3(0, 0.14f, 0), QuaternionMath.Euler(-6, 0, 0)), main, new Vector3(-6, 0, 0));
                A("m_band", MeshFactory.Tube(0.165f, 0.05f, d.Pick(8, 8, 8, 6)), Head(0, 0.19f, 0), accent, new Vector3(-6, 0, 0));
                break;
            case Headwear.Crown:
                A("m_band", MeshFactory.Crown(0.16f, 0.155f, 0.25f, 0.345f, 6), Head(0, 0f, 0), main);
                for (int i = 0; i < 6; i++)
                {
                    // Radians for the sine and cosine below, while the gem's yaw takes the same
                    // angle in degrees.
                    float a = i * 60f * Mathf.Deg2Rad;
                    // Pitch 90 stands the flat polygon up and the yaw faces it outwards. Gem 1
                    // lands at x = 0.141, z = 0.082 with yaw 60; the 0.163 radius keeps it just
                    // clear of the band.
                    A("m_gem", MeshFactory.Polygon(0.026f, d.Pick(4, 4, 3)), Head(MathF.Sin(a) * 0.163f, 0.2f, MathF.Cos(a) * 0.163f), accent, new Vector3(90f, i * 60f, 0f));
                }
                break;
            case Headwear.Helmet:
                A("m_helmet", MeshFactory.Sphere(0.2f, d.Pick(8, 8, 8, 6), d.Pick(5, 4, 4, 3)), Head(0, 0.02f, -0.01f), main, s: new Vector3(1.2f, 1.16f, 1.2f));
                // Reaches z = 0.24, slightly beyond the helmet's front at 0.23, so the visor
                // shows.
                A("m_visor", MeshFactory.RoundedBox(0.32f, 0.13f, 0.1f, 0.045f), Head(0, 0.02f, 0.19f), accent);
                A("m_stripe", MeshFactory.SoftBox(0.06f, 0.02f, 0.4f), Head(0, 0.24f, 0), accent);
                break;
            case Headwear.BunnyEars:
                foreach (float s in new[] { -1f, 1f })
                {
                    A("m_ear", MeshFactory.Capsule(0.05f, 0.32f, d.Pick(6, 4, 4), 1), Head(0.08f * s, 0.34f, -0.02f), main, new Vector3(-5, 0, 12 * s), new Vector3(1f, 1f, 0.6f));
                    // Shares the outer ear's tilt but sits further forward: its front is at z =
                    // 0.018 against the ear's 0.01, so the accent colour stays visible.
                    A("m_ear_in", MeshFactory.Capsule(0.03f, 0.24f, d.Pick(4, 4, 3), 1), Head(0.082f * s, 0.34f, 0.006f), accent, new Vector3(-5, 0, 12 * s), new Vector3(1f, 1f, 0.4f));
                }
                // Turned 90 degrees about Z, the ring stands on edge and arches over the head
                // instead of lying flat round it.
                A("m_band", Rim(0.2f, 0.018f, 8), Head(0, 0.12f, 0), main, new Vector3(0, 0, 90), new Vector3(1f, 1.05f, 1f));
                break;
            case Headwear.CatEars:
                foreach (float s in new[] { -1f, 1f })
                {
                    A("m_ear", MeshFactory.Spike(0.08f, 0.14f, 4), Head(0.12f * s, 0.2f, 0), main, new Vector3(0, 45, 22 * s), new Vector3(1f, 1f, 0.5f));
                    A("m_ear_in", MeshFactory.Spike(0.05f, 0.09f, 4), Head(0.12f * s, 0.19f, 0.02f), accent, new Vector3(0, 45, 22 * s), new Vector3(1f, 1f, 0.4f));
                }
                break;
            case Headwear.Mask:
                // The face plate is the front of a flattened sphere; its back is inside the hood.
                A("m_mask", MeshFactory.Dome(0.2f, d.Pick(8, 8, 8, 6), 2, -15f), Head(0, -0.005f, 0.085f), main, new Vector3(90, 0, 0), new Vector3(0.98f, 0.6f, 1.0f));
                // The face plate's foremost point is 0.085 + 0.2 * 0.6 = 0.205, and the symbol
                // sits at exactly that depth.
                A("m_symbol", MeshFactory.Torus(0.06f, 0.014f, d.Pick(8, 6, 4), 3), Head(0, 0.01f, 0.205f), accent, new Vector3(90, 0, 0));
                // Its front ends at z = 0.192, behind the plate's 0.205, so the plate stands out
                // from the hood.
                A("m_hood", MeshFactory.Sphere(0.2f, d.Pick(8, 8, 8, 6), d.Pick(4, 4, 4, 3)), Head(0, 0.01f, -0.02f), main, null, new Vector3(1.08f, 1.06f, 1.06f));
                break;
            case Headwear.Cowboy:
                A("m_brim", MeshFactory.RoundSlab(0.33f, 0.02f, d.Pick(8, 8, 8, 6)), Head(0, 0.14f, 0), main, new Vector3(-6, 0, 0), new Vector3(1f, 1f, 0.85f));
                A("m_crown", MeshFactory.RoundedBox(0.26f, 0.18f, 0.26f, 0.08f), Head(0, 0.23f, -0.01f), main, new Vector3(-6, 0, 0));
                A("m_band", MeshFactory.Tube(0.135f, 0.04f, d.Pick(8, 6, 6)), Head(0, 0.17f, 0), accent, new Vector3(-6, 0, 0));
                break;
            case Headwear.Halo:
                // Nothing holds it up: the ring's underside is near y = 0.3, clear of the hair
                // cap's top at about 0.21.
                A("m_halo", Rim(0.14f, 0.025f, 8), Head(0, 0.33f, -0.02f), main, new Vector3(-10, 0, 0));
                break;
            case Headwear.Horns:
                foreach (float s in new[] { -1f, 1f })
                    A("m_horn", MeshFactory.Spike(0.05f, 0.16f, d.Pick(6, 4, 4)), Head(0.11f * s, 0.2f, 0.02f), main, new Vector3(-10, 0, 28 * s));
                break;
            case Headwear.Viking:
                A("m_dome", dome, Head(0, 0.05f, -0.01f), main, s: new Vector3(1.1f, 0.85f, 1.1f));
                // The rim's gold is fixed; accent goes to the horns instead.
                A("m_rim", Rim(0.215f, 0.03f, 8), Head(0, 0.06f, -0.01f), Palette.GoldDark);
                foreach (float s in new[] { -1f, 1f })
                    A("m_horn", MeshFactory.Spike(0.06f, 0.22f, d.Pick(6, 4, 4)), Head(0.24f * s, 0.14f, 0), accent, new Vector3(0, 0, -60 * s));
                break;
            case Headwear.Headband:
                A("m_band", Rim(0.2f, 0.03f, 8), Head(0, 0.08f, -0.005f), main, new Vector3(-8, 0, 0), new Vector3(1.02f, 1f, 1.02f));
                A("m_knot", MeshFactory.SoftBox(0.05f, 0.12f, 0.02f), Head(0.04f, 0.02f, -0.22f), main, new Vector3(20, 0, 30));
                A("m_dot", Knob(0.035f, 5, 2), Head(0, 0.085f, 0.205f), accent, s: new Vector3(1, 1, 0.4f));
                break;
            case Headwear.Chef:
                A("m_band", MeshFactory.Tube(0.18f, 0.1f, d.Pick(8, 8, 8, 6)), Head(0, 0.17f, 0), main);
                // Spans y 0.18 to 0.48 and so overlaps the band, which ends at 0.22, and covers
                // its open top.
                A("m_puff", MeshFactory.Sphere(0.2f, d.Pick(8, 8, 8, 6), d.Pick(4, 4, 4, 3)), Head(0, 0.33f, 0), main, s: new Vector3(1.1f, 0.75f, 1.1f));
                break;
            case Headwear.Propeller:
                A("m_cap", dome, Head(0, 0.07f, -0.01f), main, s: new Vector3(1.1f, 0.72f, 1.1f));
                A("m_stem", MeshFactory.Tube(0.012f, 0.08f, d.Pick(4, 3, 3)), Head(0, 0.25f, 0), Palette.Grey);
                // The two blades swap their long sides and share the yaw of 20, so they cross at
                // right angles. Both sit at the stem's upper end, 0.25 + 0.04 = 0.29.
                A("m_blade_a", MeshFactory.Slab(0.3f, 0.012f, 0.06f), Head(0, 0.29f, 0), accent, new Vector3(0, 20, 8));
                A("m_blade_b", MeshFactory.Slab(0.06f, 0.012f, 0.3f), Head(0, 0.29f, 0), Palette.Yellow, new Vector3(8, 20, 0));
                break;
            case Headwear.PartyHat:
                A("m_cone", MeshFactory.Spike(0.13f, 0.3f, d.Pick(6, 6, 6, 5)), Head(0.03f, 0.32f, 0), main, new Vector3(0, 0, -12));
                // Placed at the tilted cone's tip: half the 0.3 height at -12 degrees leads from
                // (0.03, 0.32) to about (0.06, 0.47).
                A("m_ball", Knob(0.04f, 5, 2), Head(0.065f, 0.48f, 0), accent);
                // Lies on the cone's tilted axis, 0.07 below its centre, where the cone has
                // narrowed to about 0.095; a radius of 0.1 makes it hug the surface.
                A("m_ring", MeshFactory.Torus(0.1f, 0.018f, d.Pick(6, 6, 6, 4), 3), Head(0.015f, 0.25f, 0), accent, new Vector3(0, 0, -12));
                break;
            case Headwear.Antennae:
                foreach (float s in new[] { -1f, 1f })
                {
                    A("m_stalk", MeshFactory.Tube(0.012f, 0.18f, d.Pick(4, 3, 3)), Head(0.07f * s, 0.27f, 0), main, new Vector3(0, 0, -15 * s));
                    // Caps the stalk, whose upper end works out at about (0.093, 0.357) after the
                    // 15 degree outward lean.
                    A("m_ball", Knob(0.04f, 5, 2), Head(0.095f * s, 0.36f, 0), accent);
                }
                break;
            case Headwear.Pumpkin:
                A("m_pumpkin", MeshFactory.LobedSphere(0.2f, 6, d.Pick(4, 4, 4, 3), 0.06f), Head(0, 0.03f, 0), main, null, new Vector3(1.25f, 1.08f, 1.25f));
                A("m_stem", MeshFactory.Tube(0.03f, 0.1f, d.Pick(5, 4, 3)), Head(0, 0.26f, 0), accent);
                // Three segments make a triangle. Pitch -90 with yaw 180 faces it forward like a
                // gem's pitch of 90 does, but the other way up.
                A("m_eye_l", MeshFactory.Polygon(0.045f, 3), Head(-0.075f, 0.06f, 0.245f), Palette.Black, new Vector3(-90, 180, 0));
                A("m_eye_r", MeshFactory.Polygon(0.045f, 3), Head(0.075f, 0.06f, 0.245f), Palette.Black, new Vector3(-90, 180, 0));
                // Set a little further back than the eyes, since the pumpkin curves inwards below
                // its middle.
                A("m_mouth", MeshFactory.Quad(0.16f, 0.035f), Head(0, -0.06f, 0.23f), Palette.Black, new Vector3(0, 180, 0));
                break;
        }
    }
}
