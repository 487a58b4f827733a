namespace Quorlix.Engine;

/// <summary>
/// A text label. Sizes are canvas units. Wraps at spaces to the rectangle's width (unless <see cref="wrap"/> is off);
/// with <see cref="resizeTextForBestFit"/> the size shrinks (down to <see cref="resizeTextMinSize"/>) until the text fits.
/// Draws one command per line, each aligned inside its line box.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 40f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;
    public bool wrap = true;
    public float lineSpacing = 1f;
    public bool resizeTextForBestFit;
    public float resizeTextMinSize = 10f, resizeTextMaxSize = 60f;
    /// <summary>Outline around the glyphs (alpha 0 = none), thickness in canvas units.</summary>
    public Color outlineColor = Color.Clear;
    public float outlineWidth = 2f;

    public Text() { raycastTarget = false; color = new Color(0.196f, 0.196f, 0.196f); }

    // Wrapped lines, rebuilt only when something that changes them changes.
    readonly List<string> lines = new();
    string? cachedText;
    float cachedWidth = float.NaN, cachedHeight = float.NaN, cachedSize, cachedWidest, usedSize;
    bool cachedBold, cachedWrap, cachedFit;

    /// <summary>The size the text is drawn at after best fit.</summary>
    public float DrawnFontSize(ITextMeasurer m) { Prepare(rectTransform.rect, m); return usedSize; }

    /// <summary>The lines as wrapped for the current rectangle.</summary>
    public IReadOnlyList<string> Lines(ITextMeasurer m) { Prepare(rectTransform.rect, m); return lines; }

    /// <summary>Width the text needs on one line, in canvas units.</summary>
    public float preferredWidth => World.Current.Ui.TextMeasurer.Measure(text ?? "", fontSize, bold).X;

    void Prepare(Rect r, ITextMeasurer m)
    {
        string t = text ?? "";
        if (string.Equals(t, cachedText, StringComparison.Ordinal) && r.width == cachedWidth && r.height == cachedHeight && fontSize == cachedSize
            && bold == cachedBold && wrap == cachedWrap && resizeTextForBestFit == cachedFit) return;
        cachedText = t; cachedWidth = r.width; cachedHeight = r.height; cachedSize = fontSize;
        cachedBold = bold; cachedWrap = wrap; cachedFit = resizeTextForBestFit;
        usedSize = resizeTextForBestFit ? resizeTextMaxSize : fontSize;
        cachedWidest = TextWrap.Wrap(t, usedSize, bold, r.width, wrap, m, lines);
        if (!resizeTextForBestFit) return;
        while (usedSize > resizeTextMinSize && !Fits(r))
        {
            usedSize = MathF.Max(resizeTextMinSize, usedSize - 1f);
            cachedWidest = TextWrap.Wrap(t, usedSize, bold, r.width, wrap, m, lines);
        }
    }

    bool Fits(Rect r) => cachedWidest <= r.width && lines.Count * usedSize * TextWrap.LineHeight * lineSpacing <= r.height;

    internal override void Emit(List<UiDrawCommand> into, RectTransform r, ITextMeasurer measurer)
    {
        var c = DrawColor(r);
        if (c.a <= 0f || string.IsNullOrEmpty(text)) return;
        var rect = r.localRect;
        Prepare(rect, measurer);
        float lineH = usedSize * TextWrap.LineHeight * lineSpacing;
        float block = lines.Count * lineH;
        int row = (int)alignment / 3, col = (int)alignment % 3;
        // Canvas space is y up: the first line sits highest.
        float top = row switch
        {
            0 => rect.yMax,
            1 => rect.center.Y + block * 0.5f,
            _ => rect.yMin + block,
        };
        float px = UiLayout.PixelScale(r);
        var outline = outlineColor;
        outline.a *= r.alpha * tint.a;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0) continue;
            var cmd = new UiDrawCommand
            {
                kind = UiDrawKind.Text, text = lines[i], color = c, fontSize = usedSize * px, bold = bold,
                align = (TextAlign)col, valign = TextVAlign.Middle,
                textOutline = outline, textOutlineThickness = outline.a > 0f ? outlineWidth * px : 0f,
            };
            UiLayout.Place(r, new Rect(rect.xMin, top - (i + 1) * lineH, rect.width, lineH), ref cmd);
            into.Add(cmd);
        }
    }
}
