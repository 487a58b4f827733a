namespace Quorlix.Engine;

/// <summary>
/// Places rect transforms: each element's rectangle and its matrix into canvas space (units, y up, origin at the
/// canvas's bottom-left), worked out from the parent's. Also converts between canvas space and window pixels.
/// </summary>
internal static class UiLayout
{
    public static RectTransform RectOf(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    public static float ScaleOf(Canvas? canvas) => canvas != null ? canvas.scaleFactor : 1f;

    public static Vector2 CanvasToScreen(Canvas? canvas, Vector2 c)
    {
        float s = ScaleOf(canvas);
        return new Vector2(c.X * s, Screen.height - c.Y * s);
    }

    public static Vector2 ScreenToCanvas(Canvas? canvas, Vector2 p)
    {
        float s = ScaleOf(canvas);
        return new Vector2(p.X / s, (Screen.height - p.Y) / s);
    }

    /// <summary>Lays out <paramref name="rt"/> and its ancestors now (for queries between frames).</summary>
    public static void Refresh(RectTransform rt)
    {
        var parent = rt.ParentRect;
        if (parent != null) Refresh(parent);
        Compute(rt, parent);
    }

    /// <summary>Lays out one element whose parent (null for a root) is already laid out.</summary>
    public static void Compute(RectTransform rt, RectTransform? parent)
    {
        rt.parts.Ensure(rt.gameObject);
        Vector2 size;
        if (parent == null)
        {
            rt.canvas = rt.parts.canvas;
            size = rt.canvas != null ? rt.canvas.size : new Vector2(Screen.width, Screen.height);
            rt.localRect = new Rect(-rt.pivot.X * size.X, -rt.pivot.Y * size.Y, size.X, size.Y);
            rt.world = Matrix3x2.CreateTranslation(rt.pivot * size);
            rt.alpha = 1f;
            rt.groupInteractable = rt.groupBlocksRaycasts = true;
        }
        else
        {
            rt.canvas = parent.canvas ?? rt.parts.canvas;
            var pr = parent.localRect;
            var amin = pr.min + pr.size * rt.anchorMin;
            var amax = pr.min + pr.size * rt.anchorMax;
            size = amax - amin + rt.sizeDelta;
            rt.localRect = new Rect(-rt.pivot.X * size.X, -rt.pivot.Y * size.Y, size.X, size.Y);
            var at = amin + (amax - amin) * rt.pivot + rt.anchoredPosition;
            rt.world = LocalMatrix(rt, at) * parent.world;
            rt.alpha = parent.alpha;
            rt.groupInteractable = parent.groupInteractable;
            rt.groupBlocksRaycasts = parent.groupBlocksRaycasts;
        }
        ApplyGroup(rt);
    }

    static Matrix3x2 LocalMatrix(RectTransform rt, Vector2 at)
    {
        var tr = rt.transform;
        var s = tr.localScale;
        float press = rt.parts.selectable?.VisualScale ?? 1f;
        var q = tr.localRotation;
        var m = Matrix3x2.CreateScale(s.X * press, s.Y * press);
        if (q.Z != 0f) m *= Matrix3x2.CreateRotation(2f * MathF.Atan2(q.Z, q.W));
        m.M31 = at.X;
        m.M32 = at.Y;
        return m;
    }

    static void ApplyGroup(RectTransform rt)
    {
        var g = rt.parts.group;
        if (g == null || !g.enabled) return;
        if (g.ignoreParentGroups)
        {
            rt.alpha = g.alpha;
            rt.groupInteractable = g.interactable;
            rt.groupBlocksRaycasts = g.blocksRaycasts;
            return;
        }
        rt.alpha *= Mathf.Clamp01(g.alpha);
        rt.groupInteractable &= g.interactable;
        rt.groupBlocksRaycasts &= g.blocksRaycasts;
    }

    /// <summary>True when the window pixel lies inside the laid-out rectangle.</summary>
    public static bool Hit(RectTransform rt, Vector2 screen) => ScreenToLocal(rt, screen, out var local) && rt.localRect.Contains(local);

    /// <summary>A window pixel in the element's own space (relative to its pivot); false for a collapsed element.</summary>
    public static bool ScreenToLocal(RectTransform rt, Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!Matrix3x2.Invert(rt.world, out var inv)) return false;
        local = Vector2.Transform(ScreenToCanvas(rt.canvas, screen), inv);
        return true;
    }

    /// <summary>
    /// Fills the placement of a draw command for the part <paramref name="local"/> of the element's own space:
    /// the unrotated window rectangle centred where that part's centre lands, and the rotation around that centre.
    /// </summary>
    public static void Place(RectTransform rt, Rect local, ref UiDrawCommand cmd)
    {
        var m = rt.world;
        float s = ScaleOf(rt.canvas);
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var c = CanvasToScreen(rt.canvas, Vector2.Transform(local.center, m));
        float w = local.width * sx * s, h = local.height * sy * s;
        cmd.x = c.X - w * 0.5f;
        cmd.y = c.Y - h * 0.5f;
        cmd.width = w;
        cmd.height = h;
        cmd.pivotX = c.X;
        cmd.pivotY = c.Y;
        cmd.rotation = m.M12 == 0f ? 0f : -MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;
    }

    /// <summary>Window pixels per canvas unit along the element's own y axis (for font sizes and radii).</summary>
    public static float PixelScale(RectTransform rt)
    {
        var m = rt.world;
        return MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22) * ScaleOf(rt.canvas);
    }
}
