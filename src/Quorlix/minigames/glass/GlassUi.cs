/*
 * Wraps UiFactory so that the bridge's overlays share one set of colours and one text and button
 * style. Layer and Cover make full-screen roots that carry a CanvasGroup, which other builders
 * fetch from them; Label, Button and Card fill those roots, and Anchor then pins an element to a
 * screen edge or corner.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>Small builders for the bridge's overlays: bold outlined labels, rounded buttons, anchoring.</summary>
public static class GlassUi
{
    public static readonly Color White = new(1f, 1f, 1f), Ink = new(0f, 0f, 0f, 0.7f), Shade = new(0f, 0f, 0f, 0.5f);
    public static readonly Color Pink = Color.Hex("#FF4F9A"), Teal = Color.Hex("#1FA08E"), Gold = Color.Hex("#FFC83D"), Green = Color.Hex("#2BD96B");

    public static Text Label(Transform parent, string name, string text, float size, Color color, Vector2 at, float width = 1000f)
    {
        // The box is 2.8 times the font size high, 140 units at size 50. Longer texts need their
        // sizeDelta raised afterwards.
        var t = UiFactory.Text(parent, name, text, size, color, new Vector2(width, size * 2.8f), at);
        t.bold = true;
        t.outlineColor = Ink;
        t.raycastTarget = false;
        return t;
    }

    public static Button Button(Transform parent, string name, string text, Color color, Vector2 size, Vector2 at, float font = 56f)
    {
        var b = UiFactory.Button(parent, name, color, size, at, text, font);
        // The radius follows the shorter side: a 620 by 170 button gets 51.
        b.GetComponent<Image>()!.cornerRadius = MathF.Min(size.X, size.Y) * 0.3f;
        // The caption is found by its child name; without such a child the button simply keeps its
        // default text style.
        if (b.transform.Find("Text")?.GetComponent<Text>() is { } t) { t.bold = true; t.outlineColor = new Color(0f, 0f, 0f, 0.35f); }
        return b;
    }

    /// <summary>
    /// Both anchors take the same point, so the element keeps its size and at is its offset from
    /// there, replacing any earlier position. The component needs a RectTransform, and it is
    /// returned with its own type for chaining.
    /// </summary>
    public static T Anchor<T>(T c, Vector2 anchor, Vector2 at) where T : Component
    {
        var rt = c.GetComponent<RectTransform>()!;
        rt.SetAnchors(anchor, anchor);
        rt.anchoredPosition = at;
        return c;
    }

    /// <summary>A panel covering the whole screen in <paramref name="color"/>, its own canvas group on it.</summary>
    public static GameObject Cover(Transform parent, string name, Color color, bool blocks = true)
    {
        // The zero size does not matter, since Stretch fits the image to its parent.
        var img = UiFactory.Image(parent, name, color, Vector2.Zero);
        img.rectTransform.Stretch();
        img.raycastTarget = blocks;
        img.gameObject.AddComponent<CanvasGroup>();
        return img.gameObject;
    }

    /// <summary>An empty full-screen group (a canvas layer with its own group).</summary>
    public static GameObject Layer(Transform parent, string name)
    {
        var rt = UiFactory.Fill(parent, name);
        rt.gameObject.AddComponent<CanvasGroup>();
        return rt.gameObject;
    }

    /// <summary>A rounded card at the centre with a title and a body text.</summary>
    public static Image Card(Transform parent, string name, Vector2 size, Vector2 at, string title, string body)
    {
        var card = UiFactory.Image(parent, name, new Color(0.1f, 0.12f, 0.2f, 0.92f), size, at);
        card.cornerRadius = 50f;
        // Title and body scale with the card: at 900 by 760 the title sits at y = 270 and the body
        // box is 800 by 400.
        Label(card.transform, "title", title, 72f, Gold, new Vector2(0f, size.Y * 0.5f - 110f), size.X - 60f);
        var b = Label(card.transform, "body", body, 46f, White, new Vector2(0f, 30f), size.X - 100f);
        b.rectTransform.sizeDelta = new Vector2(size.X - 100f, size.Y - 360f);
        b.wrap = true;
        return card;
    }
}
