/*
 * Assembles a box from plain meshes and gives it an animator that turns its lid. Build hangs the
 * lid, ribbons and bow on one hinge node, so a single rotation moves them together. The controller
 * is made on first use and shared by the boxes; its clips hold no box of their own but find the
 * hinge by name under the root they are handed.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>A square gift box with a hinged lid; its animator opens the lid while the flag "openBox" is set.</summary>
public static class CandyBoxBuilder
{
    public const float Size = 1.3f, Height = 0.45f;
    /// <summary>
    /// Build names the hinge with this and SetLid searches for it, so both must keep using the same
    /// constant.
    /// </summary>
    public const string LidName = "lid";
    const float LidOpenDegrees = -115f;

    static RuntimeAnimatorController? controller;

    /// <summary>The shared box controller: "closed" by default, "openBox" while the flag of that name is set.</summary>
    public static RuntimeAnimatorController Controller => controller ??= BuildController();

    /// <summary>
    /// Each state has the name of its clip, and the opening state also shares its name with the
    /// bool that triggers it; keep them matched when renaming.
    /// </summary>
    static RuntimeAnimatorController BuildController()
    {
        var set = new AnimationSet("candy-box");
        set.Add(new ObjectClip("closed", 1f, true, (root, t) => SetLid(root, 0f)));
        set.Add(new ObjectClip(CountDownv2.OpenBoxFlag, 0.8f, false, (root, t) => SetLid(root, LidOpenDegrees * Ease(t))));
        var sm = new AnimatorStateMachine("candy-box");
        sm.AddState("closed");
        sm.AddState(CountDownv2.OpenBoxFlag);
        sm.SetDefault("closed");
        sm.AddBool(CountDownv2.OpenBoxFlag);
        sm.AddAnyStateTransition(CountDownv2.OpenBoxFlag, 0f).When(CountDownv2.OpenBoxFlag);
        return new RuntimeAnimatorController("candy-box", sm, set);
    }

    /// <summary>
    /// Cubic ease-out, fast at first and slowing to rest: 0.5 gives 1 - 0.125 = 0.875. Input
    /// outside 0 to 1 is held at the ends.
    /// </summary>
    static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return 1f - (1f - t) * (1f - t) * (1f - t);
    }

    /// <summary>
    /// Sets an absolute angle, so repeated calls do not add up. Only direct children are searched,
    /// and a root without a hinge is left unchanged.
    /// </summary>
    static void SetLid(Transform root, float degrees)
    {
        Transform? hinge = null;
        for (int i = 0; i < root.childCount && hinge == null; i++)
            if (root.GetChild(i).name == LidName) hinge = root.GetChild(i);
        if (hinge != null) hinge.localEulerAngles = new Vector3(degrees, 0f, 0f);
    }

    /// <summary>A box standing with its bottom at the parent's origin, in <paramref name="color"/> with a ribbon.</summary>
    public static GameObject Build(string name, Transform? parent, Vector3 position, Color color)
    {
        var box = new GameObject(name, parent);
        box.transform.localPosition = position;
        var shell = color;
        var inner = color.Scaled(0.55f);
        const float wall = 0.06f, h = Size * 0.5f;
        PartBuilder.Add(box.transform, "m_floor", MeshFactory.Box(Size, wall, Size), new Vector3(0f, wall * 0.5f, 0f), inner);
        // Walls are inset by half their thickness, so the outer faces stay on Size: centre 0.62
        // plus 0.03 gives 0.65.
        PartBuilder.Add(box.transform, "m_wallN", MeshFactory.Box(Size, Height, wall), new Vector3(0f, Height * 0.5f, h - wall * 0.5f), shell);
        PartBuilder.Add(box.transform, "m_wallS", MeshFactory.Box(Size, Height, wall), new Vector3(0f, Height * 0.5f, -h + wall * 0.5f), shell);
        PartBuilder.Add(box.transform, "m_wallE", MeshFactory.Box(wall, Height, Size), new Vector3(h - wall * 0.5f, Height * 0.5f, 0f), shell);
        PartBuilder.Add(box.transform, "m_wallW", MeshFactory.Box(wall, Height, Size), new Vector3(-h + wall * 0.5f, Height * 0.5f, 0f), shell);

        // The hinge runs along the far (+z) edge; the lid hangs from it.
        var hinge = PartBuilder.Node(box.transform, LidName, new Vector3(0f, Height, h));
        // The -h offset cancels the hinge's own +h, centring the lid over the box, and 0.04 is
        // half its thickness, so its underside rests at the wall tops.
        PartBuilder.Add(hinge, "m_lid", MeshFactory.Box(Size + 0.06f, 0.08f, Size + 0.06f), new Vector3(0f, 0.04f, -h), shell.Scaled(1.08f));
        // Slightly longer and thicker than the lid, the ribbon stands 0.015 proud on top and 0.01
        // at each end, so their faces never coincide.
        PartBuilder.Add(hinge, "m_ribbonX", MeshFactory.Box(Size + 0.08f, 0.1f, 0.16f), new Vector3(0f, 0.045f, -h), Palette.White);
        PartBuilder.Add(hinge, "m_ribbonZ", MeshFactory.Box(0.16f, 0.1f, Size + 0.08f), new Vector3(0f, 0.045f, -h), Palette.White);
        PartBuilder.Add(hinge, "m_bow", MeshFactory.Torus(0.12f, 0.04f, 12, 6), new Vector3(0f, 0.12f, -h), Palette.White, new Vector3(90f, 0f, 0f));
        box.AddComponent<Animator>().runtimeAnimatorController = Controller;
        return box;
    }
}
