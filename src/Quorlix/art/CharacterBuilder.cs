using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// Builds the chunky low-poly humanoid: a bone hierarchy registered in a <see cref="Rig"/>, shared body
/// meshes tinted per renderer, a blob shadow and the attach slots. About 1.7 units tall, feet at y = 0, facing +Z.
/// </summary>
public static class CharacterBuilder
{
    public const float Height = 1.7f;
    public const string MarkerName = "obj_mark";
    public const string WeaponName = "weapon";
    public const string KnifeName = "knife";

    public static GameObject Build(int skinId, Transform? parent = null)
    {
        var go = BuildBody("Character", parent);
        SkinCatalog.Apply(go, skinId);
        return go;
    }

    public static GameObject Build(SkinLook look, Transform? parent = null, string name = "Character")
    {
        var go = BuildBody(name, parent);
        SkinDresser.Dress(go.GetComponent<CharSkin>()!, look);
        return go;
    }

    static GameObject BuildBody(string name, Transform? parent)
    {
        var root = new GameObject(name, parent);
        var parts = root.AddComponent<CharSkin>();
        parts._transform = root.transform;
        var rig = root.AddComponent<Rig>();
        parts.rig = rig;
        parts._animator = root.AddComponent<Animator>();
        parts._animator.runtimeAnimatorController = CharacterClips.Controller;
        var shadow = root.AddComponent<BlobShadow>();
        shadow.radius = 0.42f;
        shadow.groundY = null;

        Transform Bone(HumanBone bone, Transform p, Vector3 at) => PartBuilder.Bone(rig, bone, p, at);

        var hips = Bone(HumanBone.Hips, root.transform, new Vector3(0, 0.78f, 0));
        var spine = Bone(HumanBone.Spine, hips, new Vector3(0, 0.1f, 0));
        var chest = Bone(HumanBone.Chest, spine, new Vector3(0, 0.2f, 0));
        var neck = Bone(HumanBone.Neck, chest, new Vector3(0, 0.24f, 0));
        var head = Bone(HumanBone.Head, neck, new Vector3(0, 0.04f, 0));

        var w = Color.White;
        parts.bottom.Add(PartBuilder.Add(hips, "m_pelvis", PelvisMesh, new Vector3(0, 0.0f, 0), w));
        parts.lookChest = PartBuilder.Add(chest, "m_look_chest", TorsoMesh, Vector3.Zero, w);
        parts.lookHead = PartBuilder.Add(head, "m_look_head", HeadMesh, Vector3.Zero, w);

        BuildArm(rig, parts, chest, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, -1f);
        var rightHand = BuildArm(rig, parts, chest, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, 1f);
        BuildLeg(rig, parts, hips, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot, -1f);
        BuildLeg(rig, parts, hips, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot, 1f);

        parts.backSlot = PartBuilder.Node(chest, "back", new Vector3(0, 0, -0.16f));
        parts.weaponTrans = PartBuilder.Node(rightHand, WeaponName, new Vector3(0, -0.05f, 0.02f));
        parts.knife = PartBuilder.Node(rightHand, KnifeName, new Vector3(0, -0.06f, 0.03f));
        parts.obj_mark = MarkerBuilder.Build(root.transform, new Vector3(0, 2.05f, 0));
        parts.obj_mark.name = MarkerName;
        parts.obj_mark.SetActive(false);
        return root;
    }

    /// <summary>Head, ears and neck in one mesh, tinted with the skin colour.</summary>
    internal static Mesh HeadMesh => SkinHead(ears: true);

    /// <summary>Head and neck, with or without the ears (some hair hides them).</summary>
    internal static Mesh SkinHead(bool ears) => MeshFactory.Cached($"body_head:{ears}", () =>
    {
        var pieces = new List<MeshPart>
        {
            MeshPart.At(MeshFactory.Tube(0.06f, 0.12f, 6), new Vector3(0, -0.04f, 0), Color.White),
            MeshPart.At(MeshFactory.Sphere(0.2f, 8, 5), new Vector3(0, 0.14f, 0), Quaternion.Identity, new Vector3(1f, 0.96f, 0.95f), Color.White),
        };
        if (ears)
            foreach (float s in new[] { -1f, 1f })
                pieces.Add(MeshPart.At(MeshFactory.Sphere(0.045f, 5, 2), new Vector3(0.19f * s, 0.13f, 0), Quaternion.Identity, new Vector3(0.6f, 1f, 1f), Color.White));
        return MeshFactory.Merge(pieces, "body_head");
    });

    /// <summary>Only the neck, for headwear that hides the whole head (helmets, masks, pumpkins).</summary>
    internal static Mesh NeckMesh => MeshFactory.Cached("body_neck", () => MeshFactory.Merge(new[]
    {
        MeshPart.At(MeshFactory.Tube(0.06f, 0.12f, 6), new Vector3(0, -0.04f, 0), Color.White),
    }, "body_neck"));

    /// <summary>Eyes and blushing cheeks as flat shapes on the face, coloured in the mesh; the variants leave out what a skin covers.</summary>
    public static Mesh FaceMesh(bool eyes, bool cheeks) => MeshFactory.Cached($"body_face:{eyes}:{cheeks}", () =>
    {
        var pieces = new List<MeshPart>();
        var eye = MeshFactory.Polygon(0.028f, 6);
        var cheek = MeshFactory.Polygon(0.03f, 6);
        // Each shape lies where the front of a thin disc would, facing out of the head.
        MeshPart OnFace(Mesh m, Vector3 at, float yaw, float lift, Vector3 scale, Color c)
        {
            var turn = QuaternionMath.Euler(90f, yaw, 0f);
            return MeshPart.At(m, at + Vector3.Transform(new Vector3(0, lift, 0), turn), turn, scale, c);
        }
        foreach (float s in new[] { -1f, 1f })
        {
            if (eyes) pieces.Add(OnFace(eye, new Vector3(0.07f * s, 0.15f, 0.183f), 20f * s, 0.01f, new Vector3(1f, 1f, 1.35f), Palette.EyeDark));
            if (cheeks) pieces.Add(OnFace(cheek, new Vector3(0.12f * s, 0.09f, 0.165f), 30f * s, 0.005f, new Vector3(1f, 1f, 0.6f), Palette.Blush));
        }
        return MeshFactory.Merge(pieces, $"body_face_{eyes}_{cheeks}");
    });

    internal static Mesh TorsoMesh => MeshFactory.Cached("body_torso", () => MeshFactory.Merge(new[]
    {
        MeshPart.At(MeshFactory.RoundedBox(0.39f, 0.45f, 0.26f, 0.1f), new Vector3(0, -0.02f, 0), Color.White),
    }, "body_torso"));

    /// <summary>A rounded shoe with a flat sole: a rounded upper over a wide low ring, light enough for crowds.</summary>
    static Mesh ShoeMesh => MeshFactory.Cached("body_shoe", () => MeshFactory.Merge(new[]
    {
        MeshPart.At(Lathe.Build("shoe", new Vector2[] { new(0f, 0.5f), new(0.46f, 0.12f), new(0.47f, -0.5f), new(0f, -0.5f) }, 6),
            new Vector3(0, 0.005f, 0), Quaternion.Identity, new Vector3(0.145f, 0.12f, 0.26f), Color.White),
    }, "body_shoe"));

    /// <summary>The hips: a low block, mostly inside the torso and the legs.</summary>
    static Mesh PelvisMesh => MeshFactory.Cached("body_pelvis", () => MeshFactory.Merge(new[]
    {
        MeshPart.At(MeshFactory.Capsule(0.5f, 1f, 6, 1), Vector3.Zero, Quaternion.Identity, new Vector3(0.34f, 0.2f, 0.23f), Color.White),
    }, "body_pelvis"));

    /// <summary>A sloping band round the neck; its top and bottom edges are inside the head and the torso.</summary>
    internal static Mesh CollarMesh => MeshFactory.Cached("body_collar", () =>
        Lathe.Build("body_collar", new Vector2[] { new(0.075f, 0.03f), new(0.115f, -0.025f) }, 6));

    /// <summary>An upper leg with the tracksuit stripe down its outer side (side −1 left, +1 right), in the bone's space.</summary>
    internal static void AddUpperLeg(PieceBatch leg, float side, Color cloth, Color stripe)
    {
        leg.Add(LegMesh, new Vector3(0, -0.16f, 0), cloth);
        leg.Add(StripeMesh(side), new Vector3(0, -0.16f, 0), stripe);
    }

    /// <summary>
    /// The leg's stripe: a strip folded over the leg's outer edge (a corner of the six sides points out), lifted
    /// just off the cloth, so it shows from the front as well as from the side.
    /// </summary>
    static Mesh StripeMesh(float side) => MeshFactory.Cached($"body_stripe:{side}", () =>
    {
        var b = new ShapeBuilder("body_stripe");
        const float r = 0.09f, half = 0.025f, lift = 0.002f, top = 0.12f;
        var corner = new Vector3(r * side, 0f, 0f);
        foreach (float y in new[] { top, -top })
            foreach (float k in new[] { -1f, 0f, 1f })
            {
                // Along the face towards the front (k = 1) or back (k = -1) neighbour corner, at 60 degrees on either side.
                var along = new Vector3(-0.5f * side, 0f, 0.866f * k);
                var n = k == 0f ? new Vector3(side, 0f, 0f) : new Vector3(0.866f * side, 0f, 0.5f * k);
                b.Add(corner + (k == 0f ? Vector3.Zero : Vector3.Normalize(along) * half) + n * lift + new Vector3(0, y, 0), n);
            }
        b.Quad(0, 1, 4, 3);
        b.Quad(1, 2, 5, 4);
        return b.Build();
    });

    /// <summary>
    /// A six-sided upper leg with a low point at each end, which reads as a rounded joint when the knee bends;
    /// a corner points out to each side, where the stripe folds over it.
    /// </summary>
    static Mesh LegMesh => MeshFactory.Cached("body_leg", () => Lathe.Build("body_leg",
        new Vector2[] { new(0f, 0.21f), new(0.09f, 0.12f), new(0.09f, -0.12f), new(0f, -0.21f) }, 6, phaseDegrees: 30f));

    /// <summary>Round shoulder and upper arm in one tapering six-sided limb.</summary>
    static Mesh UpperArmMesh => MeshFactory.Cached("body_upper_arm", () => Lathe.Build("body_upper_arm",
        new Vector2[] { new(0f, 0.065f), new(0.08f, 0.005f), new(0.066f, -0.2f), new(0f, -0.27f) }, 6));

    static Transform BuildArm(Rig rig, CharSkin parts, Transform chest, HumanBone upper, HumanBone lower, HumanBone hand, float side)
    {
        var w = Color.White;
        var u = PartBuilder.Node(chest, upper.ToString(), new Vector3(0.245f * side, 0.15f, 0), new Vector3(0, 0, 6f * side));
        rig.SetBone(upper, u);
        parts.top.Add(PartBuilder.Add(u, "m_upper_arm", UpperArmMesh, Vector3.Zero, w));
        var l = PartBuilder.Node(u, lower.ToString(), new Vector3(0, -0.25f, 0));
        rig.SetBone(lower, l);
        parts.sleeves.Add(PartBuilder.Add(l, "m_lower_arm", MeshFactory.Capsule(0.06f, 0.27f, 6, 1), new Vector3(0, -0.1f, 0), w));
        var h = PartBuilder.Node(l, hand.ToString(), new Vector3(0, -0.23f, 0));
        rig.SetBone(hand, h);
        parts.skin.Add(PartBuilder.Add(h, "m_hand", MeshFactory.Sphere(0.072f, 5, 3), new Vector3(0, -0.03f, 0), w, scale: new Vector3(0.9f, 1f, 1f)));
        return h;
    }

    static void BuildLeg(Rig rig, CharSkin parts, Transform hips, HumanBone upper, HumanBone lower, HumanBone foot, float side)
    {
        var w = Color.White;
        var u = PartBuilder.Node(hips, upper.ToString(), new Vector3(0.095f * side, -0.05f, 0));
        rig.SetBone(upper, u);
        parts.lookLegs[side < 0 ? 0 : 1] = PartBuilder.Add(u, "m_look_leg", LegMesh, new Vector3(0, 0, 0), w);
        var l = PartBuilder.Node(u, lower.ToString(), new Vector3(0, -0.35f, 0));
        rig.SetBone(lower, l);
        parts.bottom.Add(PartBuilder.Add(l, "m_lower_leg", MeshFactory.Capsule(0.078f, 0.36f, 6, 1), new Vector3(0, -0.14f, 0), w));
        var f = PartBuilder.Node(l, foot.ToString(), new Vector3(0, -0.3f, 0));
        rig.SetBone(foot, f);
        parts.shoes.Add(PartBuilder.Add(f, "m_foot", ShoeMesh, new Vector3(0, -0.03f, 0.045f), w));
    }
}
