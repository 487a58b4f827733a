using System.Numerics;
using Quorlix.Core.Ui;
using Quorlix.Engine;

namespace Quorlix.Screens.Common;

/// <summary>
/// The screens' small pictures by name ("coin", "star", "play", "gear", "lock", "ad", "music_on" ...): a painted
/// sprite when the art kit provides one, otherwise a glyph of the interface font in the same spot.
/// </summary>
public static class ScreenIcons
{
    /// <summary>Painted pictures by name; null or a null answer falls back to the glyph.</summary>
    public static Func<string, Sprite?>? SpriteSource = Art.IconFactory.Get;

    /// <summary>Pictures drawn as another one mirrored left to right.</summary>
    static readonly Dictionary<string, string> mirrored = new() { ["next"] = "back" };

    /// <summary>Pictures shown with another one's painting.</summary>
    static readonly Dictionary<string, string> aliases = new() { ["video"] = "play", ["shop"] = "star" };

    static readonly Dictionary<string, string> glyphs = new()
    {
        ["coin"] = "$", ["star"] = "★", ["play"] = "▶", ["gear"] = "⚙", ["lock"] = "✖", ["ad"] = "▶",
        ["music_on"] = "♪", ["music_off"] = "♪", ["sound_on"] = "♫", ["sound_off"] = "♫", ["back"] = "◀",
        ["next"] = "▶", ["check"] = "✔", ["cross"] = "✖", ["home"] = "⌂", ["video"] = "▶", ["shop"] = "☆",
        ["retry"] = "↻", ["hand"] = "☚", ["freeplay"] = "▦",
    };

    /// <summary>Adds the picture <paramref name="name"/> as a child of <paramref name="parent"/>; returns its graphic.</summary>
    public static Graphic Add(Transform parent, string name, Vector2 anchor, Vector2 position, float size, Color tint)
    {
        var rt = UiNodes.Placed("icon_" + name, parent, anchor, position, new Vector2(size, size));
        if (aliases.TryGetValue(name, out var alias)) name = alias;
        bool mirror = mirrored.TryGetValue(name, out var source);
        if (SpriteSource?.Invoke(mirror ? source! : name) is { } painted)
        {
            var sprite = mirror ? Mirrored(painted) : painted;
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

    static readonly Dictionary<Sprite, Sprite> mirrors = new();

    /// <summary>A copy of <paramref name="sprite"/> flipped left to right (made once).</summary>
    static Sprite Mirrored(Sprite sprite)
    {
        lock (mirrors)
        {
            if (mirrors.TryGetValue(sprite, out var m)) return m;
            int w = sprite.width, h = sprite.height;
            var rgba = new byte[sprite.rgba.Length];
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                Array.Copy(sprite.rgba, (y * w + x) * 4, rgba, (y * w + (w - 1 - x)) * 4, 4);
            m = new Sprite(sprite.name + "_mirrored", w, h, rgba) { border = sprite.border };
            mirrors[sprite] = m;
            return m;
        }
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
