/*
 * Supplies the red light field with its runner templates and a blood splash made of two thin
 * boxes. Both go through the template registry: the skins are registered and then fetched by
 * index, while the splash is registered only when a lookup finds none, so its builder keeps one
 * material for the splashes it makes.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Art;

namespace Quorlix.Scenes;

/// <summary>The runner models (the art kit's 27 skins) and the blood splash.</summary>
public static class Game1SceneSkins
{
    public const int Count = SkinCatalog.Count;

    public static Template[] Load()
    {
        // Must come before the loop, which looks each template up by prefix and index. The
        // null-forgiving mark checks nothing at run time, so a missing template would stay null in
        // the array.
        SkinCatalog.RegisterTemplates();
        var skins = new Template[Count];
        for (int i = 0; i < Count; i++) skins[i] = Templates.Load(SkinCatalog.TemplatePrefix + i)!;
        return skins;
    }

    public const string BloodPath = "RedLight/Blood";

    /// <summary>A flat dark-red splash lying on the sand.</summary>
    public static Template Blood() => Templates.Load(BloodPath) ?? RegisterBlood(new Material(new Color(0.55f, 0.02f, 0.03f), name: "blood"));

    static Template RegisterBlood(Material blood) => Templates.Register(BloodPath, parent =>
    {
        var root = new GameObject("Blood", parent);
        Game1SceneProps.Box("pool", root.transform, Vector3.Zero, new Vector3(1.4f, 0.02f, 1.1f), blood);
        // Spans x from 0.5 to 0.9 while the pool ends at 0.7, so the two overlap at a corner and
        // read as one stain.
        Game1SceneProps.Box("drop", root.transform, new Vector3(0.7f, 0f, 0.5f), new Vector3(0.4f, 0.02f, 0.35f), blood);
        return root;
    });
}
