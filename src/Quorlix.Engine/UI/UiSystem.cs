namespace Quorlix.Engine;

/// <summary>
/// The interface of the world: the canvases, their layout, the pointer events (<see cref="ProcessEvents"/>, once a
/// frame after LateUpdate) and the draw list (<see cref="BuildDrawList"/>, for the window backend).
/// Canvases draw by sorting order (then creation order); inside a canvas, in hierarchy order. A canvas nested in
/// another element draws in its parent's place. The window backend calls <see cref="BuildDrawList"/> when it draws a
/// frame and then draws <see cref="DrawList"/>; headless runs never need it.
/// </summary>
public sealed class UiSystem
{
    /// <summary>What the interface pass draws this frame, in order; rebuilt by <see cref="BuildDrawList"/>.</summary>
    public readonly List<UiDrawCommand> DrawList = new();
    /// <summary>The window backend replaces this with its real font metrics.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    struct Entry
    {
        public RectTransform rt;
        public bool overlay;
        public bool clipped;
        public Rect clip;
    }

    readonly List<Canvas> canvases = new();
    readonly List<Entry> entries = new();
    readonly UiPointer pointer = new();
    /// <summary>The keyboard and pad focus over the buttons.</summary>
    public readonly UiFocus Focus = new();
    long layoutFrame = -1;

    internal void Register(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>True when the pointer is over an element that catches it (as of the latest layout).</summary>
    public bool IsPointerOverUI()
    {
        EnsureLayout();
        return Raycast(World.Current.Input.position) != null;
    }

    /// <summary>The input field taking keys, if any.</summary>
    public InputField? FocusedField => pointer.focused;
    internal void FocusField(InputField? f)
    {
        if (pointer.focused != null && pointer.focused != f && pointer.focused.isFocused) pointer.focused.DeactivateInputField();
        pointer.focused = f;
    }

    public void ProcessEvents()
    {
        var input = World.Current.Input;
        bool laidOut = false;
        if (pointer.HasWork(input))
        {
            Layout();
            laidOut = true;
            pointer.Process(this, input);
        }
        if (Focus.Idle(input)) return;
        if (!laidOut) Layout();
        Focus.Process(this, input);
    }

    /// <summary>The buttons a click would reach now (interactable, catching the pointer, on screen), in drawing order.</summary>
    internal void CollectClickables(List<Selectable> into)
    {
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);
        foreach (var e in entries)
        {
            if (!e.overlay || e.rt.parts.selectable is not { } s || s is not IPointerClickHandler) continue;
            if (!s.IsInteractable() || !e.rt.groupBlocksRaycasts) continue;
            var r = e.rt.ScreenBounds();
            if (r.width < 2f || r.height < 2f || !screen.Overlaps(r)) continue;
            if (e.clipped && !e.clip.Overlaps(r)) continue;
            into.Add(s);
        }
    }

    /// <summary>Lays out every active canvas for the current window size and fills <see cref="DrawList"/>.</summary>
    public void BuildDrawList()
    {
        DrawList.Clear();
        Layout();
        var m = TextMeasurer;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            int first = DrawList.Count;
            if (e.overlay) e.rt.parts.selectable?.EmitOverlay(DrawList, m);
            else
            {
                var g = e.rt.parts.graphic;
                if (g != null && g.isActiveAndEnabled) g.Emit(DrawList, e.rt, m);
            }
            if (e.clipped) Clip(first, e.clip);
        }
        Focus.Emit(DrawList);
        var keys = World.Current.Input.KeyPointer;
        if (keys.Visible) CursorMark.Emit(DrawList, keys.Position);
    }

    void Clip(int first, Rect clip)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(DrawList);
        for (int i = first; i < span.Length; i++)
        {
            ref var c = ref span[i];
            c.clip = true;
            c.clipX = clip.x;
            c.clipY = clip.y;
            c.clipWidth = clip.width;
            c.clipHeight = clip.height;
        }
    }

    /// <summary>The topmost element under the window pixel <paramref name="screen"/> that catches the pointer.</summary>
    public RectTransform? Raycast(Vector2 screen)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.overlay || !e.rt.groupBlocksRaycasts) continue;
            if (e.clipped && !e.clip.Contains(screen)) continue;
            var g = e.rt.parts.graphic;
            if (g == null || !g.raycastTarget || !g.isActiveAndEnabled) continue;
            if (UiLayout.Hit(e.rt, screen)) return e.rt;
        }
        return null;
    }

    void EnsureLayout()
    {
        if (layoutFrame != Time.frameCount) Layout();
    }

    void Layout()
    {
        layoutFrame = Time.frameCount;
        entries.Clear();
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsDestroyed || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
            Walk(c.rectTransform, null, false, default);
        }
    }

    void Walk(RectTransform rt, RectTransform? parent, bool clipped, Rect clip)
    {
        if (rt.IsDestroyed || !rt.gameObject.activeInHierarchy) return;
        UiLayout.Compute(rt, parent);
        var sel = rt.parts.selectable;
        if (sel != null && sel.enabled) sel.UpdateVisuals();
        if (rt.parts.graphic != null) entries.Add(new Entry { rt = rt, clipped = clipped, clip = clip });
        var mask = rt.parts.mask;
        if (mask != null && mask.enabled)
        {
            var own = rt.ScreenBounds();
            clip = clipped ? Intersect(clip, own) : own;
            clipped = true;
        }
        var t = rt.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject.GetComponent<RectTransform>();
            if (child != null) Walk(child, rt, clipped, clip);
        }
        if (sel != null && sel.enabled) entries.Add(new Entry { rt = rt, overlay = true, clipped = clipped, clip = clip });
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>Insertion sort: stable, no garbage, and the list is nearly always already in order.</summary>
    void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, canvases[j])) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }

    static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.creationIndex < b.creationIndex;
}
