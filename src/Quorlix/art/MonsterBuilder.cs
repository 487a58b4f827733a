/*
 * Assembles a monster as a tree of joint transforms with simple coloured meshes hung on them.
 * Build creates the root with its rig, skin, animator and shadow, then the trunk joints, the trunk
 * and head meshes, the features of the chosen kind, and last the mirrored limbs. PartBuilder makes
 * the nodes and renderers, and each joint is also registered on the rig under its HumanBone, the
 * same key the clips use to set rotations. RegisterTemplates wraps Build in one factory per kind.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// Monster figures on the humanoid rig (so the animator drives them like anyone else), with their own
/// clips (<see cref="MonsterClips"/>). About 2.7 units tall, feet at y = 0, facing +Z.
/// </summary>
public static class MonsterBuilder
{
    /// <summary>Template paths of the monsters: "Monsters/" followed by the kind.</summary>
    public const string TemplatePrefix = "Monsters/";

    /// <summary>Registers each monster as a template under <see cref="TemplatePrefix"/> (once).</summary>
    public static void RegisterTemplates()
    {
        // Kinds come from the enum, so a new MonsterKind gets a template without a change here.
        // The Exists check makes repeat calls harmless, and the lambda delays building until the
        // template is asked for.
        foreach (var kind in Enum.GetValues<MonsterKind>())
            if (!Templates.Exists(TemplatePrefix + kind))
                Templates.Register(TemplatePrefix + kind, parent => Build(kind, parent));
    }

    /// <summary>
    /// Returns a new figure on each call. Every kind other than Grumbo takes the Pomla branch, so a
    /// third kind would need its own colours, head and features below.
    /// </summary>
    public static GameObject Build(MonsterKind kind, Transform? parent = null)
    {
        var root = new GameObject(kind.ToString(), parent);
        var rig = root.AddComponent<Rig>();
        var skin = root.AddComponent<CharSkin>();
        skin._transform = root.transform;
        skin.rig = rig;
        skin.numAnimPose = 0;
        skin._animator = root.AddComponent<Animator>();
        // The controller is one shared object, so a change made to it through one monster reaches
        // the others.
        skin._animator.runtimeAnimatorController = MonsterClips.Controller;
        var shadow = root.AddComponent<BlobShadow>();
        shadow.radius = 0.9f;
        // Body tints the trunk, head and limbs, belly the front patch, and dark the jaw, fists and
        // feet (and Grumbo's brows).
        var (body, belly, dark) = kind == MonsterKind.Grumbo
            ? (Palette.Monster, Palette.Pink, Palette.Purple.Scaled(0.6f))
            : (Palette.Green, Palette.Lime, Palette.GrassDark);

        Transform Bone(HumanBone bone, Transform p, Vector3 at) => PartBuilder.Bone(rig, bone, p, at);

        // Positions are local to the parent, so heights add up: hips 1.0, spine 1.15, chest 1.7,
        // neck 2.15, head 2.2. Moving one joint shifts everything above it.
        var hips = Bone(HumanBone.Hips, root.transform, new Vector3(0, 1.0f, 0));
        var spine = Bone(HumanBone.Spine, hips, new Vector3(0, 0.15f, 0));
        var chest = Bone(HumanBone.Chest, spine, new Vector3(0, 0.55f, 0));
        var neck = Bone(HumanBone.Neck, chest, new Vector3(0, 0.45f, 0.05f));
        var head = Bone(HumanBone.Head, neck, new Vector3(0, 0.05f, 0));

        PartBuilder.Add(hips, "m_pelvis", MeshFactory.Sphere(0.5f, 12, 7), new Vector3(0, 0.05f, 0), body, scale: new Vector3(1.1f, 0.7f, 0.9f), material: ArtMaterials.Matte);
        PartBuilder.Add(spine, "m_belly", MeshFactory.Sphere(0.62f, 14, 9), new Vector3(0, 0.25f, 0.05f), body, scale: new Vector3(1.05f, 1f, 0.95f), material: ArtMaterials.Matte);
        PartBuilder.Add(spine, "m_belly_patch", MeshFactory.Sphere(0.45f, 12, 7), new Vector3(0, 0.2f, 0.3f), belly, scale: new Vector3(0.95f, 1f, 0.6f), material: ArtMaterials.Matte);
        PartBuilder.Add(chest, "m_chest", MeshFactory.Sphere(0.6f, 14, 9), new Vector3(0, 0.15f, -0.02f), body, scale: new Vector3(1.3f, 0.8f, 0.95f), material: ArtMaterials.Matte);

        var headMesh = kind == MonsterKind.Grumbo ? MeshFactory.Sphere(0.38f, 14, 10) : MeshFactory.Sphere(0.44f, 14, 10);
        PartBuilder.Add(head, "m_head", headMesh, new Vector3(0, 0.25f, 0.12f), body, scale: new Vector3(1.1f, 0.95f, 1f), material: ArtMaterials.Matte);
        PartBuilder.Add(head, "m_jaw", MeshFactory.RoundedBox(0.62f, 0.2f, 0.4f, 0.09f), new Vector3(0, 0.06f, 0.26f), dark, material: ArtMaterials.Matte);
        // Four teeth spaced 0.14 apart and centred on the face: x runs -0.21, -0.07, 0.07, 0.21.
        // The half turn about Z flips each spike upside down.
        for (int i = 0; i < 4; i++)
            PartBuilder.Add(head, "m_tooth", MeshFactory.Spike(0.045f, 0.1f, 4, closed: true), new Vector3(-0.21f + i * 0.14f, 0.2f, 0.45f), Palette.White, new Vector3(0, 0, 180), material: ArtMaterials.Shiny);

        if (kind == MonsterKind.Grumbo)
        {
            // The sign s mirrors a feature across the face: it flips the x position and also the Z
            // tilt, so the two sides lean opposite ways.
            foreach (float s in new[] { -1f, 1f })
            {
                PartBuilder.Add(head, "m_eye", MeshFactory.Sphere(0.075f, 8, 6), new Vector3(0.15f * s, 0.36f, 0.45f), Palette.EyeGlow, material: ArtMaterials.Glow);
                // Tilting by 20 * s lifts the outer ends and drops the inner ones, which gives a
                // scowl. With no material passed, the brow gets PartBuilder's default, Lit.
                PartBuilder.Add(head, "m_brow", MeshFactory.Box(0.16f, 0.04f, 0.06f), new Vector3(0.15f * s, 0.45f, 0.46f), dark, new Vector3(0, 0, 20 * s));
                PartBuilder.Add(head, "m_horn", MeshFactory.Spike(0.09f, 0.34f, 8), new Vector3(0.3f * s, 0.55f, 0.05f), Palette.White, new Vector3(-10, 0, -35 * s), material: ArtMaterials.Shiny);
            }
        }
        else
        {
            PartBuilder.Add(head, "m_eye_white", MeshFactory.Sphere(0.17f, 12, 8), new Vector3(0, 0.42f, 0.4f), Palette.White, material: ArtMaterials.Shiny);
            // The pupil must stand proud of the white to be seen: its front reaches z = 0.54 +
            // 0.08 = 0.62, against 0.4 + 0.17 = 0.57 for the white.
            PartBuilder.Add(head, "m_eye", MeshFactory.Sphere(0.08f, 8, 6), new Vector3(0, 0.42f, 0.54f), Palette.EyeDark, material: ArtMaterials.Shiny);
            // Five spikes run down the back, from y = 0.55 to -0.45, while their tilt eases from
            // -60 to -28 degrees. They all hang on the chest, so the row moves with that one
            // joint.
            for (int i = 0; i < 5; i++)
                PartBuilder.Add(chest, "m_spike", MeshFactory.Spike(0.12f, 0.3f, 6), new Vector3(0, 0.55f - i * 0.25f, -0.5f + i * 0.02f), Palette.Yellow, new Vector3(-60 + i * 8f, 0, 0), material: ArtMaterials.Shiny);
        }

        // Side is -1 for left and +1 for right, the same convention as PoseKit, and left lies on
        // negative x.
        foreach (int side in new[] { -1, 1 })
        {
            var (ua, la, hand) = side < 0 ? (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand) : (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand);
            // The upper arm needs a rest rotation, 12 degrees away from the body, which
            // PartBuilder.Bone can't take. Node is used instead, so the joint has to be registered
            // by hand with SetBone.
            var u = PartBuilder.Node(chest, ua.ToString(), new Vector3(0.72f * side, 0.3f, 0), new Vector3(0, 0, 12f * side));
            rig.SetBone(ua, u);
            PartBuilder.Add(u, "m_upper_arm", MeshFactory.Capsule(0.2f, 0.75f, 8, 2), new Vector3(0, -0.3f, 0), body, material: ArtMaterials.Matte);
            var l = PartBuilder.Node(u, la.ToString(), new Vector3(0, -0.62f, 0));
            rig.SetBone(la, l);
            PartBuilder.Add(l, "m_lower_arm", MeshFactory.Capsule(0.22f, 0.7f, 8, 2), new Vector3(0, -0.28f, 0), body, material: ArtMaterials.Matte);
            var h = PartBuilder.Node(l, hand.ToString(), new Vector3(0, -0.6f, 0));
            rig.SetBone(hand, h);
            PartBuilder.Add(h, "m_fist", MeshFactory.Sphere(0.25f, 10, 6), new Vector3(0, -0.08f, 0), dark, material: ArtMaterials.Matte);
            for (int c = 0; c < 3; c++)
                PartBuilder.Add(h, "m_claw", MeshFactory.Spike(0.05f, 0.14f, 4, closed: true), new Vector3(-0.1f + c * 0.1f, -0.3f, 0.12f), Palette.White, new Vector3(180, 0, 0), material: ArtMaterials.Shiny);

            var (ul, ll, foot) = side < 0 ? (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot) : (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot);
            // The leg offsets bring the ankle to 1.0 - 0.1 - 0.45 - 0.36 = 0.09 above the ground,
            // half the foot's 0.18 height. Changing a leg length means changing the hips' height
            // too.
            var thigh = PartBuilder.Node(hips, ul.ToString(), new Vector3(0.33f * side, -0.1f, 0));
            rig.SetBone(ul, thigh);
            PartBuilder.Add(thigh, "m_thigh", MeshFactory.Capsule(0.24f, 0.6f, 8, 2), new Vector3(0, -0.22f, 0), body, material: ArtMaterials.Matte);
            var shin = PartBuilder.Node(thigh, ll.ToString(), new Vector3(0, -0.45f, 0));
            rig.SetBone(ll, shin);
            PartBuilder.Add(shin, "m_shin", MeshFactory.Capsule(0.22f, 0.5f, 8, 2), new Vector3(0, -0.18f, 0), body, material: ArtMaterials.Matte);
            var f = PartBuilder.Node(shin, foot.ToString(), new Vector3(0, -0.36f, 0));
            rig.SetBone(foot, f);
            PartBuilder.Add(f, "m_foot", MeshFactory.RoundedBox(0.4f, 0.18f, 0.55f, 0.08f), new Vector3(0, -0.01f, 0.1f), dark, material: ArtMaterials.Matte);
        }
        // Runs last, once all the renderers are in place.
        skin.RefreshOutline();
        return root;
    }
}
