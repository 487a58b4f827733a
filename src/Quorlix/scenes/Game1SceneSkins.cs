using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Scenes;

/// <summary>The 27 runner models: the art kit's skins when registered, else plain coloured figures.</summary>
public static class Game1SceneSkins
{
    public const int Count = 27;
    public const string PlainPath = "RedLight/PlainRunner_";

    public static Template[] Load()
    {
        var skins = new Template[Count];
        for (int i = 0; i < Count; i++)
            skins[i] = Templates.Load(PlainPath + i) ?? RegisterPlain(i);
        return skins;
    }

    public const string BloodPath = "RedLight/Blood";

    /// <summary>A flat dark-red splash lying on the sand.</summary>
    public static Template Blood() => Templates.Load(BloodPath) ?? RegisterBlood(new Material(new Color(0.55f, 0.02f, 0.03f), name: "blood"));

    static Template RegisterBlood(Material blood) => Templates.Register(BloodPath, parent =>
    {
        var root = new GameObject("Blood", parent);
        Game1SceneProps.Box("pool", root.transform, Vector3.Zero, new Vector3(1.4f, 0.02f, 1.1f), blood);
        Game1SceneProps.Box("drop", root.transform, new Vector3(0.7f, 0f, 0.5f), new Vector3(0.4f, 0.02f, 0.35f), blood);
        return root;
    });

    static Template RegisterPlain(int index)
    {
        float hue = index / (float)Count;
        var body = new Material(FromHue(hue, 0.65f, 0.85f), name: "runner-" + index);
        var skin = new Material(new Color(0.95f, 0.8f, 0.68f), name: "runner-skin");
        var mark = new Material(new Color(1f, 0.85f, 0.1f), Shading.Unlit, "runner-mark");
        return Templates.Register(PlainPath + index, parent =>
        {
            var root = new GameObject("Runner_" + index, parent);
            Game1SceneProps.Box("body", root.transform, new Vector3(0f, 0.75f, 0f), new Vector3(0.7f, 1.0f, 0.45f), body);
            Game1SceneProps.Box("head", root.transform, new Vector3(0f, 1.5f, 0f), new Vector3(0.45f, 0.45f, 0.45f), skin);
            Game1SceneProps.Box("nose", root.transform, new Vector3(0f, 1.5f, 0.26f), new Vector3(0.12f, 0.12f, 0.1f), skin);
            var m = Game1SceneProps.Box(SkinParts.Mark, root.transform, new Vector3(0f, 2.2f, 0f), new Vector3(0.3f, 0.3f, 0.3f), mark);
            m.SetActive(false);
            return root;
        });
    }

    static Color FromHue(float h, float s, float v)
    {
        float r = Channel(5f, h, s, v), g = Channel(3f, h, s, v), b = Channel(1f, h, s, v);
        return new Color(r, g, b);
    }

    static float Channel(float n, float h, float s, float v)
    {
        float k = (n + h * 6f) % 6f;
        return v - v * s * MathF.Max(0f, MathF.Min(k, MathF.Min(4f - k, 1f)));
    }
}
