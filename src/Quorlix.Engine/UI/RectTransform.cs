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
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor, canvas units.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor, canvas units.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>The element's rectangle in its own space (relative to the pivot), canvas units.</summary>
    public Rect rect { get { UiLayout.Refresh(this); return localRect; } }

    /// <summary>The window-pixel box (origin top-left) around the element as laid out now.</summary>
    public Rect ScreenRect { get { UiLayout.Refresh(this); return ScreenBounds(); } }

    /// <summary>The window-pixel box around the rectangle from the last layout.</summary>
    internal Rect ScreenBounds()
    {
        var r = localRect;
        var a = Corner(r.xMin, r.yMin);
        var b = Corner(r.xMax, r.yMin);
        var c = Corner(r.xMin, r.yMax);
        var d = Corner(r.xMax, r.yMax);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    Vector2 Corner(float x, float y) => UiLayout.CanvasToScreen(canvas, Vector2.Transform(new Vector2(x, y), world));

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

    /// <summary>The parent's rectangle size in canvas units (the canvas size for a root).</summary>
    internal Vector2 ParentSize()
    {
        var p = ParentRect;
        if (p == null) return canvas != null ? canvas.size : new Vector2(Screen.width, Screen.height);
        UiLayout.Refresh(p);
        return p.localRect.size;
    }

    internal RectTransform? ParentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    internal override void OnAttached()
    {
        parts.Invalidate();
        if (gameObject.GetComponent<RectTransform>() != this)
            Log.Warning($"{gameObject.name} already has a rect transform; the second one is ignored");
    }
}
