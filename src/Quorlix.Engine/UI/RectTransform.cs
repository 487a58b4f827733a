namespace Quorlix.Engine;

/// <summary>
/// Where an interface element sits inside its parent's rectangle. Canvas units, y up, like the designer's view:
/// the anchors mark a region of the parent (0,0 bottom-left, 1,1 top-right), <see cref="sizeDelta"/> adds to that
/// region's size, and <see cref="anchoredPosition"/> places the <see cref="pivot"/> relative to the anchors.
/// Scale and z rotation come from the object's Transform (localScale, localRotation).
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    // Filled in by layout.
    internal Rect localRect;
    internal Matrix3x2 world = Matrix3x2.Identity;
    internal float alpha = 1f;
    internal bool groupInteractable = true, groupBlocksRaycasts = true;
    internal Canvas? canvas;
    internal UiParts parts;

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max) { anchorMin = min; anchorMax = max; }

    /// <summary>Stretches over the whole parent with the given insets (left, bottom, right, top) in canvas units.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2(left * (1f - pivot.X) - right * pivot.X, bottom * (1f - pivot.Y) - top * pivot.Y);
    }

    /// <summary>The element's rectangle in its own space (relative to the pivot), canvas units.</summary>
    public Rect rect { get { UiLayout.Refresh(this); return localRect; } }

    /// <summary>The rectangle in window pixels (origin top-left), ignoring rotation.</summary>
    public Rect ScreenRect
    {
        get
        {
            UiLayout.Refresh(this);
            var a = ToScreen(new Vector2(localRect.xMin, localRect.yMax));
            var b = ToScreen(new Vector2(localRect.xMax, localRect.yMin));
            return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
    }

    /// <summary>The pivot in window pixels (origin top-left, like the pointer). Setting it moves <see cref="anchoredPosition"/>.</summary>
    public Vector2 position
    {
        get { UiLayout.Refresh(this); return ToScreen(Vector2.Zero); }
        set
        {
            UiLayout.Refresh(this);
            var delta = value - ToScreen(Vector2.Zero);
            var parentRt = ParentRect;
            float scale = canvas != null ? canvas.scaleFactor : 1f;
            var inCanvas = new Vector2(delta.X, -delta.Y) / scale;
            if (parentRt != null && Matrix3x2.Invert(parentRt.world, out var inv))
                inCanvas = Vector2.TransformNormal(inCanvas, inv);
            anchoredPosition += inCanvas;
        }
    }

    /// <summary>A point of the element's own space to window pixels.</summary>
    public Vector2 ToScreen(Vector2 local)
    {
        UiLayout.Refresh(this);
        var c = Vector2.Transform(local, world);
        return UiLayout.CanvasToScreen(canvas, c);
    }

    /// <summary>True when the window pixel <paramref name="screen"/> lies inside the (rotated, scaled) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        UiLayout.Refresh(this);
        return UiLayout.Hit(this, screen);
    }

    internal RectTransform? ParentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    internal override void OnAttached() => parts.Invalidate();
}
