using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Core.Ui;
using Quorlix.Engine;
using Quorlix.Screens.Common;

namespace Quorlix.Scenes;

/// <summary>The building blocks of the menus and result screens: popups, chunky buttons, money badges, day nodes.</summary>
internal static class ScreenTemplatesKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    public static readonly Color Card = Color.Hex("#FFF7EC");
    public static readonly Color CardInk = Color.Hex("#3B2A55");
    public static readonly Color Red = Color.Hex("#FF4D5E");
    public static readonly Color Blue = Color.Hex("#3C8DFF");
    public static readonly Color Orange = Color.Hex("#FF9F1C");
    public static readonly Color Grey = Color.Hex("#9A94A8");


    /// <summary>
    /// A dimmed backdrop that swallows touches, and a rounded card on it that pops in when shown. Centred, or with
    /// <paramref name="aboveAd"/> centred in the room above the medium-rectangle ad, shrunk as needed to fit there.
    /// </summary>
    public static RectTransform Popup(Transform root, Vector2 size, Color? color = null, float dim = 0.6f, bool aboveAd = false)
    {
        var back = UiNodes.Stretched("Backdrop", root);
        UiNodes.Panel(back, new Color(0.05f, 0.02f, 0.12f, dim));
        float scale = aboveAd ? MathF.Min(1f, AdSafeArea.Height / size.Y) : 1f;
        var holder = aboveAd
            ? UiNodes.Placed("Popup", root, Top, new Vector2(0f, -AdSafeArea.CentreFromTop), size)
            : UiNodes.Placed("Popup", root, Centre, Vector2.Zero, size);
        var shadow = UiNodes.Stretched("CardShadow", holder.transform);
        shadow.anchoredPosition = new Vector2(0f, -18f);
        UiNodes.Panel(shadow, new Color(0f, 0f, 0f, 0.3f), 56f, catchesTouches: false);
        var card = UiNodes.Stretched("Card", holder.transform);
        UiNodes.Panel(card, color ?? Card, 56f);
        var pop = root.gameObject.AddComponent<PopIn>();
        pop.card = holder.transform;
        pop.to = scale;
        holder.transform.localScale = new Vector3(scale);
        return card;
    }

    /// <summary>A ribbon with the heading across the top of a card.</summary>
    public static Text Ribbon(Transform card, string text, Color color, float width = 760f)
    {
        var ribbon = UiNodes.Placed("Ribbon", card, Top, new Vector2(0f, 0f), new Vector2(width, 150f));
        UiNodes.Panel(ribbon, color, 75f, catchesTouches: false);
        var label = UiNodes.Label(UiNodes.Stretched("Caption", ribbon.transform), text, 84f, Color.White);
        label.outlineColor = new Color(0f, 0f, 0f, 0.25f);
        label.outlineWidth = 4f;
        return label;
    }

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color)
    {
        var rt = UiNodes.Placed(name, parent, anchor, position, size);
        return UiNodes.Label(rt, text, fontSize, color);
    }

    /// <summary>
    /// A chunky rounded button with a darker lip underneath, a caption and an optional icon on its left. The handler
    /// plays its own click sound.
    /// </summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, Color color, Action onClick, string? icon = null, float captionSize = 0f)
    {
        var rt = UiNodes.Placed(name, parent, anchor, position, size);
        // The touch area is the whole button; the lip is drawn first so the face sits on it.
        UiNodes.Panel(rt, Color.Clear, size.Y * 0.45f);
        var lip = UiNodes.Placed("Lip", rt.transform, Centre, new Vector2(0f, -12f), size);
        UiNodes.Panel(lip, Darker(color), size.Y * 0.45f, catchesTouches: false);
        var img = UiNodes.Panel(UiNodes.Stretched("Face", rt.transform), color, size.Y * 0.45f, catchesTouches: false);
        var shine = UiNodes.Placed("Shine", rt.transform, Top, new Vector2(0f, -size.Y * 0.2f), new Vector2(size.X - size.Y * 0.6f, size.Y * 0.18f));
        UiNodes.Panel(shine, new Color(1f, 1f, 1f, 0.25f), size.Y * 0.09f, catchesTouches: false);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        button.onClick.AddListener(onClick);
        float textSize = captionSize > 0f ? captionSize : size.Y * 0.4f;
        var captionRect = UiNodes.Stretched("Caption", rt.transform);
        if (icon != null && caption.Length > 0)
        {
            float iconSize = size.Y * 0.6f;
            ScreenIcons.Add(rt.transform, icon, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.55f, 0f), iconSize, Color.White);
            captionRect.Stretch(size.Y * 0.85f, 0f, size.Y * 0.25f, 0f);
        }
        else if (icon != null)
        {
            ScreenIcons.Add(rt.transform, icon, Centre, Vector2.Zero, size.Y * 0.62f, Color.White);
        }
        if (caption.Length > 0)
        {
            var label = UiNodes.Label(captionRect, caption, textSize, Color.White);
            label.outlineColor = new Color(0f, 0f, 0f, 0.22f);
            label.outlineWidth = 3f;
        }
        return button;
    }

    /// <summary>
    /// The bottom row of a result card: the labelled home button on the left and the main way on (continue, retry)
    /// beside it.
    /// </summary>
    public static void HomeRow(Transform parent, float y, string mainName, string mainCaption, Action onMain, Action onHome)
    {
        Button(parent, "Btn_home", Bottom, new Vector2(-255f, y), new Vector2(300f, 150f), "Home", Blue, onHome, "home", 56f);
        Button(parent, mainName, Bottom, new Vector2(175f, y), new Vector2(480f, 150f), mainCaption, ShellPalette.Mint, onMain);
    }

    /// <summary>
    /// A "VIDEO" tag with a play sign on the top-right corner of a button whose reward comes from watching a video,
    /// so it reads as "watch a video" and not as a plain gift.
    /// </summary>
    public static RectTransform VideoBadge(Button button)
    {
        var badge = UiNodes.Placed("VideoBadge", button.transform, new Vector2(1f, 1f), new Vector2(-70f, 0f), new Vector2(190f, 66f));
        UiNodes.Panel(badge, Red, 33f, catchesTouches: false);
        ScreenIcons.Add(badge.transform, "play", new Vector2(0f, 0.5f), new Vector2(38f, 0f), 40f, Color.White);
        var caption = UiNodes.Stretched("Caption", badge.transform);
        caption.Stretch(62f, 0f, 14f, 0f);
        UiNodes.Label(caption, "VIDEO", 36f, Color.White);
        return badge;
    }

    /// <summary>A round icon-only button.</summary>
    public static Button RoundButton(Transform parent, string name, Vector2 anchor, Vector2 position, float size, string icon, Color color, Action onClick) =>
        Button(parent, name, anchor, position, new Vector2(size, size), "", color, onClick, icon);

    /// <summary>A money pill: coin and amount. Returns the amount label.</summary>
    public static Text MoneyBadge(Transform parent, string name, Vector2 anchor, Vector2 position, float width = 340f, string text = "0")
    {
        var rt = UiNodes.Placed(name, parent, anchor, position, new Vector2(width, 100f));
        UiNodes.Panel(rt, new Color(0f, 0f, 0f, 0.35f), 50f, catchesTouches: false);
        ScreenIcons.Add(rt.transform, "coin", new Vector2(0f, 0.5f), new Vector2(50f, 0f), 84f, Color.White);
        var label = UiNodes.Stretched("Amount", rt.transform);
        label.Stretch(100f, 0f, 24f, 0f);
        var t = UiNodes.Label(label, text, 56f, Color.White);
        t.alignment = TextAnchor.MiddleRight;
        return t;
    }

    /// <summary>Five round day nodes with their numbers, joined by a track. Returns the node images.</summary>
    public static Image?[] DayTrack(Transform parent, Vector2 anchor, Vector2 position, Color idle)
    {
        int n = GameManager.DaysPerSeason;
        const float gap = 150f, size = 104f;
        var track = UiNodes.Placed("DayTrack", parent, anchor, position, new Vector2(gap * (n - 1) + size, size));
        var line = UiNodes.Placed("Line", track.transform, Centre, Vector2.Zero, new Vector2(gap * (n - 1), 18f));
        UiNodes.Panel(line, idle, 9f, catchesTouches: false);
        var nodes = new Image?[n];
        for (int i = 0; i < n; i++)
        {
            var node = UiNodes.Placed("Day" + (i + 1), track.transform, Centre, new Vector2((i - (n - 1) * 0.5f) * gap, 0f), new Vector2(size, size));
            var img = UiNodes.Panel(node, idle, size * 0.5f, catchesTouches: false);
            img.outlineThickness = 0f;
            UiNodes.Label(UiNodes.Stretched("Number", node.transform), (i + 1).ToString(), 50f, Color.White);
            nodes[i] = img;
        }
        return nodes;
    }

    public static Color Darker(Color c, float k = 0.72f) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>The caption label of a button made by <see cref="Button"/>.</summary>
    public static Text Caption(Button button) => button.transform.Find("Caption")!.GetComponent<Text>()!;

    /// <summary>A row of decorative stars over a card.</summary>
    public static void Stars(Transform card, Vector2 position, int count, float size)
    {
        for (int i = 0; i < count; i++)
        {
            float x = (i - (count - 1) * 0.5f) * size * 1.05f;
            float lift = count > 2 && (i == 0 || i == count - 1) ? -size * 0.2f : 0f;
            ScreenIcons.Add(card, "star", Top, position + new Vector2(x, lift), size, Color.Hex("#FFC93C"));
        }
    }
}
