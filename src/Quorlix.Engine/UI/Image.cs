namespace Quorlix.Engine;

/// <summary>
/// A coloured rectangle (optionally with rounded corners) or a sprite. Filled images show only
/// <see cref="fillAmount"/> of themselves: horizontally (origin 0 = from the left, 1 = from the right), vertically
/// (0 = from the bottom, 1 = from the top) or as a clock sweep (origin a <see cref="RadialOrigin"/>, clockwise by default).
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type;
    public FillMethod fillMethod = FillMethod.Horizontal;
    float fill = 1f;
    public int fillOrigin;
    public bool fillClockwise = true;
    /// <summary>Corner radius in canvas units for a plain (sprite-less) image.</summary>
    public float cornerRadius;
    /// <summary>Draw only the outline of a plain image, this thick (canvas units); 0 = filled.</summary>
    public float outlineThickness;
    /// <summary>Scale of the sliced border (1 = the sprite's own pixels in canvas units).</summary>
    public float pixelsPerUnitMultiplier = 1f;
    /// <summary>Keep the sprite's proportions inside the rectangle (centred) instead of stretching it.</summary>
    public bool preserveAspect;

    public float fillAmount { get => fill; set => fill = Mathf.Clamp01(value); }

    internal override void Emit(List<UiDrawCommand> into, RectTransform r, ITextMeasurer measurer)
    {
        var c = DrawColor(r);
        if (c.a <= 0f) return;
        if (type == ImageType.Filled && fillMethod != FillMethod.None && fill <= 0f) return;
        var cmd = new UiDrawCommand { kind = sprite != null ? UiDrawKind.Sprite : UiDrawKind.Rect, color = c, sprite = sprite };
        UiLayout.Place(r, preserveAspect && sprite != null && type != ImageType.Sliced ? Fit(r.localRect, sprite) : r.localRect, ref cmd);
        float px = UiLayout.PixelScale(r);
        cmd.cornerRadius = cornerRadius * px;
        cmd.outlineThickness = outlineThickness * px;
        cmd.sliced = type == ImageType.Sliced && sprite != null;
        cmd.borderScale = px / MathF.Max(1e-4f, pixelsPerUnitMultiplier);
        if (type == ImageType.Filled && fillMethod != FillMethod.None && fill < 1f)
        {
            cmd.fillMethod = fillMethod;
            cmd.fillAmount = fill;
            cmd.fillClockwise = fillClockwise;
            cmd.fillOrigin = fillMethod == FillMethod.Radial360 ? FillGeometry.RadialOriginToCommand((RadialOrigin)fillOrigin) : fillOrigin;
        }
        into.Add(cmd);
    }

    static Rect Fit(Rect r, Sprite s)
    {
        if (s.width <= 0 || s.height <= 0 || r.width <= 0 || r.height <= 0) return r;
        float aspect = s.width / (float)s.height;
        float w = r.width, h = r.height;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        return new Rect(r.center.X - w * 0.5f, r.center.Y - h * 0.5f, w, h);
    }

    /// <summary>Sizes the rectangle to the sprite's pixels (one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = rectTransform;
        rt.sizeDelta = new Vector2(sprite.width, sprite.height) - (rt.anchorMax - rt.anchorMin) * rt.ParentSize();
    }
}
