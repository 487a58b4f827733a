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
    internal static Mesh SkinHead(bool ears) => SkinHead(ears, Detail.Full);

    internal static Mesh SkinHead(bool ears, Detail d) => MeshFactory.Cached($"body_head:{ears}{d.Key}", () =>
    {
        var pieces = new List<MeshPart>
        {
            MeshPart.At(Neck(d), new Vector3(0, -0.04f, 0), Color.White),
            MeshPart.At(MeshFactory.Sphere(0.2f, d.Pick(8, 8, 8, 6), d.Pick(5, 4, 3)), new Vector3(0, 0.14f, 0), Quaternion.Identity, new Vector3(1f, 0.96f, 0.95f), Color.White),
        };
        if (ears)
            foreach (float s in new[] { -1f, 1f })
                pieces.Add(MeshPart.At(MeshFactory.Sphere(0.045f, d.Pick(5, 4, 3), 2), new Vector3(0.19f * s, 0.13f, 0), Quaternion.Identity, new Vector3(0.6f, 1f, 1f), Color.White));
        return MeshFactory.Merge(pieces, "body_head");
    });

    static Mesh Neck(Detail d) => MeshFactory.Tube(0.06f, 0.12f, d.Pick(6, 4, 4));

    /// <summary>Only the neck, for headwear that hides the whole head (helmets, masks, pumpkins).</summary>
    internal static Mesh NeckMesh => NeckOnly(Detail.Full);

    internal static Mesh NeckOnly(Detail d) => MeshFactory.Cached("body_neck" + d.Key, () => MeshFactory.Merge(new[]
    {
        MeshPart.At(Neck(d), new Vector3(0, -0.04f, 0), Color.White),
    }, "body_neck"));

    /// <summary>Eyes and blushing cheeks as flat shapes on the face, coloured in the mesh; the variants leave out what a skin covers.</summary>
    public static Mesh FaceMesh(bool eyes, bool cheeks) => FaceMesh(eyes, cheeks, Detail.Full);

    internal static Mesh FaceMesh(bool eyes, bool cheeks, Detail d) => MeshFactory.Cached($"body_face:{eyes}:{cheeks}{d.Key}", () =>
    {
        var pieces = new List<MeshPart>();
        var eye = MeshFactory.Polygon(0.028f, d.Pick(6, 5, 4, 3));
        var cheek = MeshFactory.Polygon(0.03f, d.Pick(6, 4, 3));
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
    static Mesh ShoeMesh => StandIns.Chain("body_shoe", Shoe);

    static Mesh Shoe(Detail d) => MeshFactory.Cached("body_shoe" + d.Key, () => MeshFactory.Merge(new[]
    {
        MeshPart.At(Lathe.Build("shoe", new Vector2[] { new(0f, 0.5f), new(0.46f, 0.12f), new(0.47f, -0.5f), new(0f, -0.5f) }, d.Pick(6, 6, 5, 4)),
            new Vector3(0, 0.005f, 0), Quaternion.Identity, new Vector3(0.145f, 0.12f, 0.26f), Color.White),
    }, "body_shoe"));

    /// <summary>The hips: a low block, mostly inside the torso and the legs.</summary>
    static Mesh PelvisMesh => MeshFactory.Cached("body_pelvis", () => MeshFactory.Merge(new[]
    {
        MeshPart.At(MeshFactory.Capsule(0.5f, 1f, 6, 1), Vector3.Zero, Quaternion.Identity, new Vector3(0.34f, 0.2f, 0.23f), Color.White),
    }, "body_pelvis"));

    /// <summary>A sloping band round the neck; its top and bottom edges are inside the head and the torso.</summary>
    internal static Mesh CollarMesh => Collar(Detail.Full);

    internal static Mesh Collar(Detail d) => MeshFactory.Cached("body_collar" + d.Key, () =>
        Lathe.Build("body_collar", new Vector2[] { new(0.075f, 0.03f), new(0.115f, -0.025f) }, d.Pick(6, 6, 5, 4)));

    /// <summary>An upper leg with the tracksuit stripe down its outer side (side −1 left, +1 right), in the bone's space.</summary>
    internal static void AddUpperLeg(PieceBatch leg, float side, Color cloth, Color stripe, Detail d)
    {
        int sides = LegSides(d);
        leg.Add(Leg(sides), new Vector3(0, -0.16f, 0), cloth);
        leg.Add(StripeMesh(side, sides), new Vector3(0, -0.16f, 0), stripe);
    }

    static int LegSides(Detail d) => d.Pick(6, 6, 4);

    /// <summary>
    /// The leg's stripe: a strip folded over the leg's outer edge (a corner of its sides points out), lifted
    /// just off the cloth, so it shows from the front as well as from the side.
    /// </summary>
    static Mesh StripeMesh(float side, int sides) => MeshFactory.Cached(sides == 6 ? $"body_stripe:{side}" : $"body_stripe:{side}:{sides}", () =>
    {
        var b = new ShapeBuilder("body_stripe");
        const float r = 0.09f, half = 0.025f, lift = 0.002f, top = 0.12f;
        var corner = new Vector3(r * side, 0f, 0f);
        float step = 2f * MathF.PI / sides;
        foreach (float y in new[] { top, -top })
            foreach (float k in new[] { -1f, 0f, 1f })
            {
                // Along the face towards the front (k = 1) or back (k = -1) neighbour corner, one side's turn away.
                var along = new Vector3((MathF.Cos(step) - 1f) * side, 0f, MathF.Sin(step) * k);
                var n = k == 0f ? new Vector3(side, 0f, 0f) : new Vector3(MathF.Cos(step * 0.5f) * side, 0f, MathF.Sin(step * 0.5f) * k);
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
    static Mesh LegMesh => Leg(6);

    /// <summary>With a corner to each side: six sides turn 30 degrees from +Z, four start there.</summary>
    static Mesh Leg(int sides) => MeshFactory.Cached(sides == 6 ? "body_leg" : "body_leg:" + sides, () => Lathe.Build("body_leg",
        new Vector2[] { new(0f, 0.21f), new(0.09f, 0.12f), new(0.09f, -0.12f), new(0f, -0.21f) }, sides, phaseDegrees: sides % 4 == 0 ? 0f : 30f));

    /// <summary>Round shoulder and upper arm in one tapering six-sided limb.</summary>
    static Mesh UpperArmMesh => StandIns.Chain("body_upper_arm", d => MeshFactory.Cached("body_upper_arm" + d.Key, () => Lathe.Build("body_upper_arm",
        new Vector2[] { new(0f, 0.065f), new(0.08f, 0.005f), new(0.066f, -0.2f), new(0f, -0.27f) }, d.Pick(6, 5, 4))));

    static Mesh LowerArmMesh => StandIns.Chain("body_lower_arm", d => MeshFactory.Cached("body_lower_arm" + d.Key, () =>
        Lathe.Capsule(0.06f, 0.27f, d.Pick(6, 4, 4, 3), 1)));

    static Mesh LowerLegMesh => StandIns.Chain("body_lower_leg", d => MeshFactory.Cached("body_lower_leg" + d.Key, () =>
        Lathe.Capsule(0.078f, 0.36f, d.Pick(6, 5, 4), 1)));

    static Mesh HandMesh => StandIns.Chain("body_hand", d => MeshFactory.Cached("body_hand" + d.Key, () =>
        Lathe.Sphere(0.072f, d.Pick(5, 5, 4, 4), d.Pick(3, 2, 3, 2))));

    static Transform BuildArm(Rig rig, CharSkin parts, Transform chest, HumanBone upper, HumanBone lower, HumanBone hand, float side)
    {
        var w = Color.White;
        var u = PartBuilder.Node(chest, upper.ToString(), new Vector3(0.245f * side, 0.15f, 0), new Vector3(0, 0, 6f * side));
        rig.SetBone(upper, u);
        parts.top.Add(PartBuilder.Add(u, "m_upper_arm", UpperArmMesh, Vector3.Zero, w));
        var l = PartBuilder.Node(u, lower.ToString(), new Vector3(0, -0.25f, 0));
        rig.SetBone(lower, l);
        parts.sleeves.Add(PartBuilder.Add(l, "m_lower_arm", LowerArmMesh, new Vector3(0, -0.1f, 0), w));
        var h = PartBuilder.Node(l, hand.ToString(), new Vector3(0, -0.23f, 0));
        rig.SetBone(hand, h);
        parts.skin.Add(PartBuilder.Add(h, "m_hand", HandMesh, new Vector3(0, -0.03f, 0), w, scale: new Vector3(0.9f, 1f, 1f)));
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
        parts.bottom.Add(PartBuilder.Add(l, "m_lower_leg", LowerLegMesh, new Vector3(0, -0.14f, 0), w));
        var f = PartBuilder.Node(l, foot.ToString(), new Vector3(0, -0.3f, 0));
        rig.SetBone(foot, f);
        parts.shoes.Add(PartBuilder.Add(f, "m_foot", ShoeMesh, new Vector3(0, -0.03f, 0.045f), w));
    }
}
