/*
 * Turns the floor's data into scene objects: LayBricks makes a brick for each cell of the field,
 * and LoadVatCan makes the obstacles from three lists, one per shape. Both do the same logical
 * work whether or not anything is drawn, so the rules of the match don't depend on meshes. Place
 * is the shared step for obstacles: it records the collision circle, then calls the shape builder
 * it was given.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>Lays the floor's bricks (with their neighbours) and the tier's obstacles.</summary>
public static class Sut_Dat_InitMap
{
    const float BrickHeight = 0.5f;
    static readonly Color Ice = Color.Hex("#DDF3FF"), IceDeep = Color.Hex("#A9DCF5"), IceRim = Color.Hex("#7FC4EA");

    /// <summary>One object per brick, tagged intact, with its graphic when drawn; neighbours linked as the field found them.</summary>
    public static Sut_Dat_Brick[] LayBricks(BrickField field, bool drawn)
    {
        var parent = new GameObject("Bricks").transform;
        // One mesh serves all the bricks. Without it graphicBrick stays null, and Break then only
        // changes the tag, with no drop to animate.
        var mesh = drawn ? MeshFactory.HexPrism(0.97f, BrickHeight) : null;
        var bricks = new Sut_Dat_Brick[field.Count];
        for (int i = 0; i < field.Count; i++)
        {
            var c = field.Centre(i);
            var go = new GameObject("Brick_" + i, parent) { tag = Sut_Dat_Brick.TagIntact };
            go.transform.position = new Vector3(c.X, 0f, c.Y);
            var brick = go.AddComponent<Sut_Dat_Brick>();
            brick.index = i;
            // Lowered by half its height, so that the brick's top lies at y = 0, where characters
            // stand.
            if (mesh != null) brick.graphicBrick = PartBuilder.Add(go.transform, "graphicBrick", mesh, new Vector3(0f, -BrickHeight * 0.5f, 0f), Shade(field, i), material: ArtMaterials.Shiny).gameObject;
            bricks[i] = brick;
        }
        // A second pass, because a neighbour can have a higher index and would not exist yet in
        // the first. The array position equals the brick's index, which makes bricks[n] the right
        // neighbour.
        for (int i = 0; i < field.Count; i++)
            foreach (int n in field.Neighbours(i)) bricks[i].scripts.Add(bricks[n]);
        return bricks;
    }

    /// <summary>Rings of paler and deeper ice, so the floor reads as bricks and the player sees distance.</summary>
    static Color Shade(BrickField field, int i)
    {
        var c = field.Centre(i);
        // Distance is measured from the world origin in bands 4.5 wide: 5 units out gives ring 1
        // and the deeper ice, 10 units gives ring 2 and the paler.
        int ring = (int)(c.Length() / 4.5f);
        return ring % 2 == 0 ? Ice : IceDeep;
    }

    /// <summary>Places a layout's obstacles: their shapes when drawn, and the circles characters and balls meet.</summary>
    public static void LoadVatCan(Data_VatCan d, List<FloorObstacle> into, bool drawn)
    {
        var parent = new GameObject("VatCan").transform;
        foreach (var v in d.vat_can_s1) Place(v, parent, into, drawn, Pillar, radius: 0.8f, height: 3.2f);
        foreach (var v in d.vat_can_s2) Place(v, parent, into, drawn, Crate, radius: 0.9f, height: 1.5f);
        foreach (var v in d.vat_can_s3) Place(v, parent, into, drawn, Snowman, radius: 0.75f, height: 2.3f);
    }

    /// <summary>
    /// The circle takes the larger of the X and Z scales, so stretching either way widens it: a
    /// pillar of radius 0.8 scaled 1.5 along Z gets 1.2. Its centre is the local position, which
    /// matches the world only while the parent stays at the origin. Entries are added to the list
    /// without clearing it.
    /// </summary>
    static void Place(VatCan v, Transform parent, List<FloorObstacle> into, bool drawn, Action<Transform> shape, float radius, float height)
    {
        var go = new GameObject("vatcan", parent) { tag = "out" };
        go.transform.localPosition = v.localPos;
        go.transform.localRotation = QuaternionMath.Euler(v.localRot);
        go.transform.localScale = v.localScale;
        float s = MathF.Max(v.localScale.X, v.localScale.Z);
        into.Add(new FloorObstacle(new Vector2(v.localPos.X, v.localPos.Z), radius * s, height * v.localScale.Y));
        if (drawn) shape(go.transform);
    }

    static void Pillar(Transform t)
    {
        PartBuilder.Add(t, "pillar", MeshFactory.Cylinder(0.8f, 3.2f, 12), new Vector3(0f, 1.6f, 0f), IceRim, material: ArtMaterials.Shiny);
        PartBuilder.Add(t, "cap", MeshFactory.Cylinder(0.95f, 0.3f, 12), new Vector3(0f, 3.3f, 0f), Color.White, material: ArtMaterials.Matte);
    }

    static void Crate(Transform t)
    {
        PartBuilder.Add(t, "crate", MeshFactory.RoundedBox(1.5f, 1.5f, 1.5f, 0.12f), new Vector3(0f, 0.75f, 0f), Palette.Wood, material: ArtMaterials.Matte);
        PartBuilder.Add(t, "snowcap", MeshFactory.RoundedBox(1.55f, 0.2f, 1.55f, 0.08f), new Vector3(0f, 1.55f, 0f), Color.White, material: ArtMaterials.Matte);
    }

    static void Snowman(Transform t)
    {
        PartBuilder.Add(t, "body", MeshFactory.Sphere(0.75f), new Vector3(0f, 0.7f, 0f), Color.White, material: ArtMaterials.Matte);
        PartBuilder.Add(t, "head", MeshFactory.Sphere(0.5f), new Vector3(0f, 1.75f, 0f), Color.White, material: ArtMaterials.Matte);
        // Turned 90 degrees about X so the cone points along +Z, and set at 0.55 to stick out of
        // the head's 0.5 radius.
        PartBuilder.Add(t, "nose", MeshFactory.Cone(0.09f, 0.4f, 8), new Vector3(0f, 1.75f, 0.55f), Palette.Orange, euler: new Vector3(90f, 0f, 0f));
        PartBuilder.Add(t, "hat", MeshFactory.Cylinder(0.32f, 0.45f, 12), new Vector3(0f, 2.3f, 0f), Palette.MaskBlack);
    }
}
