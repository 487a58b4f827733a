using System.Numerics;
using Quorlix.Engine;

namespace Quorlix;

/// <summary>
/// The screens' small pictures by name ("coin", "star", "play", "gear", "lock", "ad", "music_on" ...): a painted
/// sprite when the art kit provides one, otherwise a glyph of the interface font in the same spot.
/// </summary>
public static class ScreenIcons
{
    /// <summary>Painted pictures by name; null or a null answer falls back to the glyph.</summary>
    public static Func<string, Sprite?>? SpriteSource = Art.IconFactory.Get;

    /// <summary>Pictures drawn as another one turned half round.</summary>
    static readonly Dictionary<string, string> mirrored = new() { ["next"] = "back" };

    /// <summary>Pictures shown with another one's painting.</summary>
    static readonly Dictionary<string, string> aliases = new() { ["video"] = "play", ["shop"] = "star", ["home"] = "back" };

    static readonly Dictionary<string, string> glyphs = new()
    {
        ["coin"] = "$", ["star"] = "★", ["play"] = "▶", ["gear"] = "⚙", ["lock"] = "✖", ["ad"] = "▶",
        ["music_on"] = "♪", ["music_off"] = "♪", ["sound_on"] = "♫", ["sound_off"] = "♫", ["back"] = "◀",
        ["next"] = "▶", ["check"] = "✔", ["cross"] = "✖", ["home"] = "⌂", ["video"] = "▶", ["shop"] = "☆",
        ["retry"] = "↻", ["hand"] = "☚",
    };

    /// <summary>Adds the picture <paramref name="name"/> as a child of <paramref name="parent"/>; returns its graphic.</summary>
    public static Graphic Add(Transform parent, string name, Vector2 anchor, Vector2 position, float size, Color tint)
    {
        var rt = UiNodes.Placed("icon_" + name, parent, anchor, position, new Vector2(size, size));
        if (aliases.TryGetValue(name, out var alias)) name = alias;
        bool mirror = mirrored.TryGetValue(name, out var source);
        if (SpriteSource?.Invoke(mirror ? source! : name) is { } sprite)
        {
            if (mirror) rt.transform.localEulerAngles = new Vector3(0f, 0f, 180f);
            var img = rt.gameObject.AddComponent<Image>();
            img.sprite = sprite;
            img.color = tint;
            img.preserveAspect = true;
            img.raycastTarget = false;
            return img;
        }
        if (name == "coin") return Coin(rt, size);
        var text = UiNodes.Label(rt, glyphs.TryGetValue(name, out var g) ? g : "•", size * 0.8f, tint);
        return text;
    }

    /// <summary>A gold disc with a dollar sign.</summary>
    static Graphic Coin(RectTransform rt, float size)
    {
        var disc = UiNodes.Panel(rt, Color.Hex("#F2A516"), size * 0.5f, catchesTouches: false);
        var face = UiNodes.Stretched("face", rt.transform);
        face.Stretch(size * 0.1f, size * 0.1f, size * 0.1f, size * 0.1f);
        UiNodes.Panel(face, Color.Hex("#FFD54A"), size * 0.4f, catchesTouches: false);
        var sign = UiNodes.Stretched("sign", rt.transform);
        UiNodes.Label(sign, "$", size * 0.6f, Color.Hex("#B86E00"));
        return disc;
    }
}
