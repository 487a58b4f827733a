namespace Quorlix.Engine;

/// <summary>
/// Shorthand for building interface objects in code: each call makes a child object with a rect transform
/// placed at <paramref name="position"/> (anchored position) with <paramref name="size"/>, anchored at the parent's centre
/// unless anchors are given afterwards.
/// </summary>
public static class UiFactory
{
    /// <summary>A root canvas with the portrait reference resolution.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    public static RectTransform Rect(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle covering its whole parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rt = Rect(parent, name, Vector2.Zero);
        rt.Stretch();
        return rt;
    }

    public static Image Image(Transform parent, string name, Color color, Vector2 size, Vector2 position = default, Sprite? sprite = null)
    {
        var img = Rect(parent, name, size, position).gameObject.AddComponent<Image>();
        img.color = color;
        img.sprite = sprite;
        return img;
    }

    public static Text Text(Transform parent, string name, string text, float fontSize, Color color, Vector2 size, Vector2 position = default,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Rect(parent, name, size, position).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        return t;
    }

    /// <summary>A button with a background image and, when <paramref name="label"/> is given, a centred label filling it.</summary>
    public static Button Button(Transform parent, string name, Color color, Vector2 size, Vector2 position = default,
        string? label = null, float fontSize = 48f, Color? labelColor = null)
    {
        var img = Image(parent, name, color, size, position);
        var b = img.gameObject.AddComponent<Button>();
        if (label != null)
        {
            var t = Text(img.transform, "Text", label, fontSize, labelColor ?? Color.White, Vector2.Zero);
            t.rectTransform.Stretch();
        }
        return b;
    }
}
