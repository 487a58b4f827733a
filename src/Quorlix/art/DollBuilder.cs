/*
 * Assembles the giant doll from primitive meshes, each placed, turned and coloured by one
 * PartBuilder.Add call. The Build that takes a parent creates the doll and head objects, hands
 * them to the other Build and then adds the ground shadow. Body parts use the doll's space and
 * head parts the head's, so turning the head transform carries face, hair and pigtails along while
 * the neck stays with the body. Paired parts come from loops over s = -1 and 1, which mirror x
 * offsets and roll angles.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// The giant doll of red light, green light: about 6.4 units tall, feet at y = 0, body facing +Z. The head
/// is its own transform at (0, 5.2, 0) with the face on its local +Z: turned to (0, 180, 0) it looks back
/// over the doll's shoulders.
/// </summary>
public static class DollBuilder
{
    public const string HeadName = "Head";
    /// <summary>
    /// The neck ends at y = 5.08 and the face sphere's underside is at about 4.97 with the head
    /// here, so the two overlap; a head placed much higher shows a gap. The hair tops out near 5.2
    /// + 1.19 = 6.39.
    /// </summary>
    public static readonly Vector3 HeadPivot = new(0f, 5.2f, 0f);

    /// <summary>Builds a complete doll under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform? parent = null)
    {
        var doll = new GameObject("Doll", parent);
        var head = new GameObject(HeadName, doll.transform);
        head.transform.localPosition = HeadPivot;
        Build(doll.transform, head.transform);
        var shadow = doll.AddComponent<BlobShadow>();
        shadow.radius = 1.3f;
        return doll;
    }

    /// <summary>Dresses existing doll and head transforms (the head placed at about <see cref="HeadPivot"/>).</summary>
    public static void Build(Transform doll, Transform head)
    {
        // Adds parts only: the head's position is left as the caller set it, and no shadow is made
        // on this path.
        BuildBody(doll);
        BuildHead(head);
    }

    static void BuildBody(Transform doll)
    {
        var skin = Palette.SkinLight;
        foreach (float s in new[] { -1f, 1f })
        {
            PartBuilder.Add(doll, "m_leg", MeshFactory.Capsule(0.24f, 2.0f, 10, 2), new Vector3(0.3f * s, 1.05f, 0f), skin);
            PartBuilder.Add(doll, "m_sock", MeshFactory.Cylinder(0.26f, 0.35f, 10), new Vector3(0.3f * s, 0.32f, 0f), Palette.White, material: ArtMaterials.Matte);
            // Half the 0.22 height equals the y offset of 0.11, which puts the sole exactly at y =
            // 0.
            PartBuilder.Add(doll, "m_shoe", MeshFactory.RoundedBox(0.42f, 0.22f, 0.66f, 0.1f), new Vector3(0.3f * s, 0.11f, 0.1f), Palette.Black, material: ArtMaterials.Shiny);
            PartBuilder.Add(doll, "m_strap", MeshFactory.Box(0.44f, 0.05f, 0.08f), new Vector3(0.3f * s, 0.2f, 0.16f), Palette.Black);
            // The 7 degree roll swings the lower end outwards to meet the hand: half of 1.5 along
            // the tilted arm leads from (0.9, 3.75) to about (0.99, 3.0). Change length, tilt or
            // position and the hand must move too.
            PartBuilder.Add(doll, "m_arm", MeshFactory.Capsule(0.19f, 1.5f, 8, 2), new Vector3(0.9f * s, 3.75f, 0.02f), skin, new Vector3(0, 0, 7 * s));
            PartBuilder.Add(doll, "m_hand", MeshFactory.Sphere(0.21f, 8, 5), new Vector3(0.99f * s, 3.0f, 0.05f), skin);
            PartBuilder.Add(doll, "m_sleeve", MeshFactory.Sphere(0.3f, 10, 6), new Vector3(0.74f * s, 4.4f, 0f), Palette.DollShirt, scale: new Vector3(1f, 0.85f, 1f), material: ArtMaterials.Matte);
        }
        PartBuilder.Add(doll, "m_dress", MeshFactory.Frustum(1.2f, 0.68f, 1.75f, 16), new Vector3(0f, 2.75f, 0f), Palette.DollDress, material: ArtMaterials.Matte);
        // The dress spans y 1.875 to 3.625, so the hem ring rides on its lower, wider edge.
        PartBuilder.Add(doll, "m_hem", MeshFactory.Torus(1.19f, 0.06f, 20, 4), new Vector3(0f, 1.9f, 0f), Palette.White, material: ArtMaterials.Matte);
        PartBuilder.Add(doll, "m_shirt", MeshFactory.RoundedBox(1.32f, 1.15f, 0.9f, 0.3f), new Vector3(0f, 4.15f, 0f), Palette.DollShirt, material: ArtMaterials.Matte);
        // The shirt's front is at z = 0.45 and the straps reach 0.46, just enough to show on top
        // of it.
        foreach (float s in new[] { -1f, 1f })
            PartBuilder.Add(doll, "m_strap", MeshFactory.Box(0.2f, 1.1f, 0.06f), new Vector3(0.38f * s, 4.05f, 0.43f), Palette.DollDress, material: ArtMaterials.Matte);
        PartBuilder.Add(doll, "m_collar", MeshFactory.Torus(0.3f, 0.08f, 14, 4), new Vector3(0f, 4.72f, 0f), Palette.White, material: ArtMaterials.Matte);
        PartBuilder.Add(doll, "m_neck", MeshFactory.Cylinder(0.22f, 0.4f, 10), new Vector3(0f, 4.88f, 0f), Palette.SkinLight);
    }

    static void BuildHead(Transform head)
    {
        var skin = Palette.SkinLight;
        var hair = Palette.DollHair;
        PartBuilder.Add(head, "m_face", MeshFactory.Sphere(0.66f, 16, 11), new Vector3(0f, 0.42f, 0f), skin, scale: new Vector3(1f, 0.98f, 0.95f));
        // Larger than the face but shifted up and back, so the face comes through in front and
        // below while hair covers the crown and sides.
        PartBuilder.Add(head, "m_hair", MeshFactory.Sphere(0.7f, 16, 10), new Vector3(0f, 0.55f, -0.08f), hair, scale: new Vector3(1.03f, 0.92f, 1f), material: ArtMaterials.Matte);
        PartBuilder.Add(head, "m_fringe", MeshFactory.RoundedBox(1.12f, 0.28f, 0.35f, 0.13f), new Vector3(0f, 0.85f, 0.44f), hair, new Vector3(-18, 0, 0), material: ArtMaterials.Matte);
        PartBuilder.Add(head, "m_back_hair", MeshFactory.RoundedBox(1.2f, 0.9f, 0.4f, 0.18f), new Vector3(0f, 0.22f, -0.42f), hair, material: ArtMaterials.Matte);
        foreach (float s in new[] { -1f, 1f })
        {
            PartBuilder.Add(head, "m_tie", MeshFactory.Sphere(0.14f, 8, 6), new Vector3(0.68f * s, 0.59f, -0.12f), Palette.DollDress, material: ArtMaterials.Shiny);
            // Tilted about its centre so the upper end meets the tie and the lower end, near
            // (0.94, -0.11), runs into the tip ball.
            PartBuilder.Add(head, "m_pigtail", MeshFactory.Capsule(0.17f, 0.8f, 8, 2), new Vector3(0.82f * s, 0.27f, -0.16f), hair, new Vector3(0, 0, 18 * s), material: ArtMaterials.Matte);
            PartBuilder.Add(head, "m_pigtail_tip", MeshFactory.Sphere(0.2f, 8, 6), new Vector3(0.9f * s, -0.05f, -0.16f), hair, material: ArtMaterials.Matte);
            PartBuilder.Add(head, "m_eye", MeshFactory.Sphere(0.1f, 10, 6), new Vector3(0.24f * s, 0.47f, 0.6f), Palette.EyeDark, scale: new Vector3(0.9f, 1.25f, 0.5f), material: ArtMaterials.Shiny);
            // Sits at the eye's front, z = 0.65, so that it is not swallowed by the eye.
            PartBuilder.Add(head, "m_eye_shine", MeshFactory.Sphere(0.03f, 6, 3), new Vector3(0.27f * s, 0.52f, 0.65f), Palette.White, material: ArtMaterials.Unlit);
            PartBuilder.Add(head, "m_cheek", MeshFactory.Sphere(0.1f, 8, 4), new Vector3(0.4f * s, 0.29f, 0.5f), Palette.Blush, scale: new Vector3(1f, 0.6f, 0.35f), material: ArtMaterials.Matte);
        }
        PartBuilder.Add(head, "m_mouth", MeshFactory.RoundedBox(0.18f, 0.05f, 0.05f, 0.02f), new Vector3(0f, 0.17f, 0.62f), Palette.GuardPinkDark, material: ArtMaterials.Matte);
    }
}
