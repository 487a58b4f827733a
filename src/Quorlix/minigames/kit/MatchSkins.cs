using System.Numerics;
using Quorlix.Engine;
using Quorlix.Art;

namespace Quorlix.Minigames.Kit;

/// <summary>The contestants' models (the art kit's 27 skins) and the blood splash, for every minigame.</summary>
public static class MatchSkins
{
    public const int Count = SkinCatalog.Count;

    public static Template[] Load()
    {
        SkinCatalog.RegisterTemplates();
        var skins = new Template[Count];
        for (int i = 0; i < Count; i++) skins[i] = Templates.Load(SkinCatalog.TemplatePrefix + i)!;
        return skins;
    }

    public const string BloodPath = "RedLight/Blood";

    /// <summary>A flat dark-red splash lying on the sand.</summary>
    public static Template Blood() => Templates.Load(BloodPath) ?? RegisterBlood(new Material(new Color(0.55f, 0.02f, 0.03f), name: "blood"));

    static Template RegisterBlood(Material blood)
    {
        // Looked up once: a splash is made at every death, and naming a cached mesh builds its key.
        Mesh pool = MeshFactory.Disc(0.7f), bigDrop = MeshFactory.Disc(0.2f, 12), smallDrop = MeshFactory.Disc(0.13f, 10);
        return Templates.Register(BloodPath, parent =>
        {
            var root = new GameObject("Blood", parent);
            PartBuilder.Add(root.transform, "m_pool", pool, Vector3.Zero, Color.White, scale: new Vector3(1f, 1f, 0.8f), material: blood);
            PartBuilder.Add(root.transform, "m_drop", bigDrop, new Vector3(0.75f, 0.005f, 0.45f), Color.White, material: blood);
            PartBuilder.Add(root.transform, "m_drop", smallDrop, new Vector3(-0.6f, 0.005f, -0.5f), Color.White, material: blood);
            return root;
        });
    }
}
