/*
 * Builds interface elements in code in two stages: Stretched and Placed create a child object with
 * its rectangle, then Panel and Label add a graphic to a rectangle that already exists. Button
 * chains these into a background with a caption child. No state is kept here, so a caller holds on
 * to the returned component to change the element later.
 */
using System.Numerics;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Core.Ui;

/// <summary>Small helpers for laying out the shell's screens in code.</summary>
internal static class UiNodes
{
    /// <summary>A child element stretched over its parent.</summary>
    public static RectTransform Stretched(string name, Transform parent)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.Stretch();
        return rt;
    }

    /// <summary>A child element of a fixed size, anchored at <paramref name="anchor"/> of its parent.</summary>
    public static RectTransform Placed(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        // Equal anchors pin the element to one point, so sizeDelta is its whole size, independent
        // of the parent's.
        rt.SetAnchors(anchor, anchor);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Panel(RectTransform rt, Color color, float cornerRadius = 0f, bool catchesTouches = true)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = cornerRadius;
        img.raycastTarget = catchesTouches;
        return img;
    }

    public static Text Label(RectTransform rt, string text, float size, Color color, bool bold = true)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.bold = bold;
        label.alignment = TextAnchor.MiddleCenter;
        return label;
    }

    /// <summary>A rounded button with a centred caption.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color, Action onClick)
    {
        var rt = Placed(name, parent, anchor, position, size);
        // A radius of half the height makes the ends fully round: height 120 gives 60.
        var img = Panel(rt, color, size.Y * 0.5f);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        // The click sound goes first, so it is requested even when onClick throws.
        button.onClick.AddListener(() => { SoundManager.PlayClickUI(); onClick(); });
        var text = Stretched("Caption", rt.transform);
        // The font scales with the button's height: 100 gives 42.
        Label(text, caption, size.Y * 0.42f, Color.White);
        return button;
    }
}
