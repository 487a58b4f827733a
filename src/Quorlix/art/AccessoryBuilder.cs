using System.Numerics;
using Quorlix.Engine;
using static Quorlix.Art.SkinDresser;

namespace Quorlix.Art;

/// <summary>Glasses, capes, backpacks and other extras hung on a character's face, back, neck and chest slots.</summary>
public static class AccessoryBuilder
{
    public static void Build(CharSkin parts, Accessory kind, Color color)
    {
        if (kind == Accessory.None) return;
        var batch = new PieceBatch($"accessory:{kind}:{PieceBatch.Hex(color)}");
        switch (kind)
        {
            case Accessory.None: break;
            case Accessory.Glasses: Glasses(batch, parts.faceSlot, color, Palette.Glass.WithAlpha(1f)); break;
            case Accessory.Sunglasses: Glasses(batch, parts.faceSlot, color, Palette.Black); break;
            case Accessory.Backpack:
                batch.Add(parts.backSlot, "m_pack", MeshFactory.RoundedBox(0.3f, 0.34f, 0.14f, 0.06f), new Vector3(0, 0, -0.2f), color, material: ArtMaterials.Matte);
                batch.Add(parts.backSlot, "m_pocket", MeshFactory.RoundedBox(0.2f, 0.12f, 0.05f, 0.02f), new Vector3(0, -0.08f, -0.28f), color.Scaled(0.75f), material: ArtMaterials.Matte);
                break;
            case Accessory.Cape:
                batch.Add(parts.backSlot, "m_cape", MeshFactory.RoundedBox(0.42f, 0.62f, 0.025f, 0.012f), new Vector3(0, -0.14f, -0.16f), color, new Vector3(-8, 0, 0), material: ArtMaterials.Matte);
                batch.Add(parts.neckSlot, "m_clasp", MeshFactory.Sphere(0.035f, 6, 4), new Vector3(0, 0.19f, 0.12f), Palette.Gold, material: ArtMaterials.Shiny);
                break;
            case Accessory.Scarf:
                batch.Add(parts.neckSlot, "m_scarf", MeshFactory.Torus(0.1f, 0.045f, 9, 5), new Vector3(0, 0.2f, 0), color, material: ArtMaterials.Matte);
                batch.Add(parts.neckSlot, "m_tail", MeshFactory.RoundedBox(0.08f, 0.22f, 0.03f, 0.012f), new Vector3(0.07f, 0.07f, 0.14f), color, new Vector3(0, 0, 8), material: ArtMaterials.Matte);
                break;
            case Accessory.Bowtie:
                foreach (float s in new[] { -1f, 1f })
                    batch.Add(parts.neckSlot, "m_bow", MeshFactory.Cone(0.04f, 0.07f, 4), new Vector3(0.035f * s, 0.16f, 0.135f), color, new Vector3(0, 0, 90 * s));
                batch.Add(parts.neckSlot, "m_knot", MeshFactory.Sphere(0.02f, 6, 4), new Vector3(0, 0.16f, 0.14f), color);
                break;
            case Accessory.Wings:
                foreach (float s in new[] { -1f, 1f })
                    batch.Add(parts.backSlot, "m_wing", MeshFactory.Sphere(0.2f, 10, 6), new Vector3(0.18f * s, 0.08f, -0.2f), color, new Vector3(0, 25 * s, -30 * s), new Vector3(0.9f, 1.3f, 0.12f), ArtMaterials.Unlit);
                break;
            case Accessory.Medal:
                batch.Add(parts.chestSlot, "m_ribbon", MeshFactory.Box(0.05f, 0.1f, 0.01f), new Vector3(0.09f, 0.12f, 0.135f), Palette.Red);
                batch.Add(parts.chestSlot, "m_medal", MeshFactory.Cylinder(0.04f, 0.015f, 12), new Vector3(0.09f, 0.05f, 0.14f), color, new Vector3(90, 0, 0), material: ArtMaterials.Shiny);
                break;
            case Accessory.Number:
                batch.Add(parts.chestSlot, "m_badge", MeshFactory.RoundedBox(0.16f, 0.1f, 0.012f, 0.02f), new Vector3(0.07f, 0.06f, 0.135f), color, material: ArtMaterials.Matte);
                batch.Add(parts.chestSlot, "m_digit", MeshFactory.Box(0.02f, 0.06f, 0.01f), new Vector3(0.07f, 0.06f, 0.142f), Palette.Black, material: ArtMaterials.Unlit);
                break;
        }
        batch.Flush();
    }

    static void Glasses(PieceBatch batch, Transform face, Color frame, Color lens)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            batch.Add(face, "m_rim", MeshFactory.Torus(0.045f, 0.011f, 8, 4), Head(0.07f * s, 0.01f, 0.19f), frame, new Vector3(90, 0, 0));
            batch.Add(face, "m_lens", MeshFactory.Cylinder(0.042f, 0.008f, 12), Head(0.07f * s, 0.01f, 0.19f), lens, new Vector3(90, 0, 0), material: ArtMaterials.Shiny);
        }
        batch.Add(face, "m_bridge", MeshFactory.Box(0.06f, 0.014f, 0.014f), Head(0, 0.015f, 0.2f), frame);
    }
}
