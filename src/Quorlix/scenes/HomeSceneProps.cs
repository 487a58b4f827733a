/*
 * Places the lobby's fixed scenery under the stage transform, with positions written as plain
 * numbers that depend on one another. The podium follows the home manager's stage spot, while
 * floor, wall, steps and props stay where they are. The standing crowd's height and depth are set
 * separately to match the upper step, so moving that step means moving the crowd's points as well.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Screens.Menu;

namespace Quorlix.Scenes;

/// <summary>The lobby's set: floor, the round stage under the shown skin, the arena walls with stripes, and a few props.</summary>
internal static class HomeSceneProps
{
    public static void Build(Transform stage)
    {
        // Shared with the home manager, so podium, top and ring stay together under the shown skin
        // if the spot moves.
        var spot = HomeManager.StageSpot;
        // Heights are centred on the position: the floor's top lies at -0.5 + 0.2 = -0.3, which is
        // where the podium's underside rests.
        PartBuilder.Add(stage, "Floor", MeshFactory.Box(40f, 0.4f, 40f), new Vector3(0f, -0.5f, -8f), Color.Hex("#FFE6F0"), material: ArtMaterials.Matte);
        PartBuilder.Add(stage, "Podium", MeshFactory.Cylinder(1.3f, 0.3f, 32), new Vector3(spot.X, -0.15f, spot.Z), Color.Hex("#FF3E8A"));
        PartBuilder.Add(stage, "PodiumTop", MeshFactory.Cylinder(1.1f, 0.04f, 32), new Vector3(spot.X, 0.0f, spot.Z), Color.Hex("#FFF7EC"), material: ArtMaterials.Matte);
        PartBuilder.Add(stage, "PodiumRing", MeshFactory.Torus(1.3f, 0.06f, 32, 8), new Vector3(spot.X, 0.0f, spot.Z), Color.Hex("#FFC93C"), material: ArtMaterials.Shiny);

        // Arena wall behind the stage, striped in the game's colours.
        var stripes = new[] { Color.Hex("#FF3E8A"), Color.Hex("#FFF7EC"), Color.Hex("#2ED3A0"), Color.Hex("#FFF7EC") };
        // Twelve panels 3 wide, centred from x = -16.5 to 16.5, cover -18 to 18 without gaps, the
        // same 36 as the wall's top beam. The colour index wraps, so panel 4 starts again with the
        // first stripe.
        for (int i = 0; i < 12; i++)
        {
            float x = -16.5f + i * 3f;
            PartBuilder.Add(stage, "Wall_" + i, MeshFactory.Box(3f, 6f, 0.5f), new Vector3(x, 2.5f, -15f), stripes[i % stripes.Length], material: ArtMaterials.Matte);
        }
        PartBuilder.Add(stage, "WallTop", MeshFactory.Box(36f, 0.6f, 0.8f), new Vector3(0f, 5.6f, -15f), Color.Hex("#3A2460"));
        // Bleacher steps for the standing crowd.
        PartBuilder.Add(stage, "Step1", MeshFactory.Box(30f, 0.5f, 1.4f), new Vector3(0f, -0.05f, -13.6f), Color.Hex("#E9D5F5"), material: ArtMaterials.Matte);
        // Its top is at 0.2 + 0.5 = 0.7, the height at which the crowd's line of fans is placed.
        PartBuilder.Add(stage, "Step2", MeshFactory.Box(30f, 1f, 1.2f), new Vector3(0f, 0.2f, -14.4f), Color.Hex("#D7BFF0"), material: ArtMaterials.Matte);

        // Corner props: big gift boxes and balloons.
        Gift(stage, new Vector3(-4.2f, 0f, -6.5f), Color.Hex("#2ED3A0"), Color.Hex("#FFC93C"));
        Gift(stage, new Vector3(4.4f, 0f, -7.5f), Color.Hex("#7B61FF"), Color.Hex("#FF3E8A"));
        Balloon(stage, new Vector3(-3.2f, 3.3f, -8f), Color.Hex("#FF3E8A"));
        Balloon(stage, new Vector3(3.4f, 3.6f, -9f), Color.Hex("#FFC93C"));
        Balloon(stage, new Vector3(2.6f, 3.0f, -7.5f), Color.Hex("#3C8DFF"));
    }

    static void Gift(Transform stage, Vector3 at, Color box, Color ribbon)
    {
        // Raised by half its height, so the given point marks the middle of the gift's base.
        PartBuilder.Add(stage, "Gift", MeshFactory.RoundedBox(1.2f, 1.2f, 1.2f, 0.08f), at + new Vector3(0f, 0.6f, 0f), box);
        // At 1.25 against the box's 1.2, each ribbon stands out 0.025 on every side it wraps;
        // equal sizes would make the surfaces flicker.
        PartBuilder.Add(stage, "GiftRibbonX", MeshFactory.Box(1.25f, 1.25f, 0.22f), at + new Vector3(0f, 0.6f, 0f), ribbon);
        PartBuilder.Add(stage, "GiftRibbonZ", MeshFactory.Box(0.22f, 1.25f, 1.25f), at + new Vector3(0f, 0.6f, 0f), ribbon);
    }

    static void Balloon(Transform stage, Vector3 at, Color color)
    {
        PartBuilder.Add(stage, "Balloon", MeshFactory.Sphere(0.45f, 16, 12), at, color, scale: new Vector3(1f, 1.2f, 1f), material: ArtMaterials.Shiny);
        // The string runs from 0.5 to 3.1 below the balloon's centre. The stretched balloon
        // reaches down 0.45 × 1.2 = 0.54, so the string's upper end is hidden inside it.
        PartBuilder.Add(stage, "String", MeshFactory.Cylinder(0.015f, 2.6f, 6), at - new Vector3(0f, 1.8f, 0f), Color.Hex("#FFFFFF"));
    }
}
