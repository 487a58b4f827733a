namespace Quorlix.Engine;

/// <summary>
/// The keyboard and pad focus over the interface's buttons: Tab (Shift+Tab) and, inside a <see cref="FocusScope"/>,
/// the arrow keys and the d-pad move it; Enter or the south button presses the focused button as a click would.
/// The focus shows as a ring once a key moved it and hides when the pointer goes down, so mouse and keys mix.
/// </summary>
public sealed class UiFocus
{
    public static readonly Color RingColor = new(1f, 0.86f, 0.22f), RingShadow = new(0.08f, 0.05f, 0.12f, 0.85f);
    public const float RingGap = 8f, RingThickness = 6f;

    readonly List<FocusScope> scopes = new();
    readonly List<Selectable> candidates = new();
    readonly PointerEventData data = new();
    FocusScope? scopeSeen;

    /// <summary>The focused button; null when none.</summary>
    public Selectable? Focused { get; private set; }
    /// <summary>The ring is shown: the keys are in use.</summary>
    public bool Visible { get; private set; }
    public FocusScope? Scope => scopes.Count > 0 ? scopes[^1] : null;

    internal void Enter(FocusScope s) { scopes.Remove(s); scopes.Add(s); }
    internal void Leave(FocusScope s) => scopes.Remove(s);

    /// <summary>
    /// Nothing for the focus to do this frame: no key for it, and the ring (if shown) still stands on a usable button
    /// of the same panel. Checked every frame, so it needs no layout.
    /// </summary>
    internal bool Idle(InputState input)
    {
        var scope = Scope;
        var (move, confirm) = Asked(input, scope);
        if (move != FocusMove.None || confirm) return false;
        return !Visible || (!input.pointerDown && scope == scopeSeen && Usable(Focused, scope));
    }

    internal void Process(UiSystem ui, InputState input)
    {
        var scope = Scope;
        if (input.pointerDown) { Visible = false; scopeSeen = scope; return; }
        var (move, confirm) = Asked(input, scope);
        Collect(ui, scope);
        if (!Valid(Focused) || scope != scopeSeen)
        {
            Focused = scope != null && Visible ? Biggest() : null;
            if (Focused == null && scope == null) Visible = false;
        }
        scopeSeen = scope;
        if (move != FocusMove.None) { MoveFocus(move); return; }
        if (!confirm) return;
        if (!Visible || Focused == null) { Focused ??= Biggest(); Visible = Focused != null; return; }
        Press(Focused);
    }

    /// <summary>This frame's move of the focus, and whether Enter (or south) presses: with the ring shown or in a panel; Enter always.</summary>
    (FocusMove move, bool confirm) Asked(InputState input, FocusScope? scope) =>
        (Controls.FocusMoveDown(withArrows: scope != null),
         Controls.ConfirmDown && (Visible || scope != null || input.KeyDown(Key.Enter)));

    /// <summary>Draws the ring around the focused button.</summary>
    internal void Emit(List<UiDrawCommand> into)
    {
        if (!Visible || !Usable(Focused, Scope)) return;
        var r = Focused!.rectTransform.ScreenBounds();
        Ring(into, r, RingGap + RingThickness, RingShadow, RingThickness + 2f);
        Ring(into, r, RingGap, RingColor, RingThickness);
    }

    static void Ring(List<UiDrawCommand> into, Rect r, float grow, Color color, float thickness)
    {
        float w = r.width + grow * 2f, h = r.height + grow * 2f;
        into.Add(new UiDrawCommand
        {
            kind = UiDrawKind.Rect, x = r.x - grow, y = r.y - grow, width = w, height = h,
            pivotX = r.x + r.width * 0.5f, pivotY = r.y + r.height * 0.5f,
            color = color, cornerRadius = MathF.Min(28f, MathF.Min(w, h) * 0.5f), outlineThickness = thickness,
        });
    }

    void MoveFocus(FocusMove move)
    {
        Visible = true;
        if (candidates.Count == 0) { Focused = null; return; }
        if (!Valid(Focused)) { Focused = move == FocusMove.Previous ? TabOrder()[^1] : Biggest(); return; }
        Focused = move switch
        {
            FocusMove.Next or FocusMove.Previous => Step(move == FocusMove.Next ? 1 : -1),
            _ => Nearest(move) ?? Focused,
        };
    }

    Selectable Step(int by)
    {
        var order = TabOrder();
        int at = order.IndexOf(Focused!);
        return order[((at + by) % order.Count + order.Count) % order.Count];
    }

    /// <summary>Reading order: rows from the top (within a few pixels counts as one row), then left to right.</summary>
    List<Selectable> TabOrder()
    {
        var order = new List<Selectable>(candidates);
        order.Sort((a, b) =>
        {
            Vector2 ca = Centre(a), cb = Centre(b);
            if (MathF.Abs(ca.Y - cb.Y) > 12f) return ca.Y.CompareTo(cb.Y);
            return ca.X.CompareTo(cb.X);
        });
        return order;
    }

    /// <summary>The closest button on the side asked for, favouring the ones straight ahead.</summary>
    Selectable? Nearest(FocusMove move)
    {
        var from = Centre(Focused!);
        var dir = move switch
        {
            FocusMove.Up => new Vector2(0f, -1f), FocusMove.Down => new Vector2(0f, 1f),
            FocusMove.Left => new Vector2(-1f, 0f), _ => new Vector2(1f, 0f),
        };
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (c == Focused) continue;
            var d = Centre(c) - from;
            float ahead = Vector2.Dot(d, dir);
            if (ahead <= 1f) continue;
            float aside = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = ahead + aside * 2f;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    Selectable? Biggest()
    {
        Selectable? best = null;
        float area = -1f;
        foreach (var c in TabOrder())
        {
            var r = c.rectTransform.ScreenBounds();
            if (r.width * r.height > area + 1f) { area = r.width * r.height; best = c; }
        }
        return best;
    }

    void Press(Selectable s)
    {
        if (s is not IPointerClickHandler click) return;
        var rt = s.rectTransform;
        data.position = data.pressPosition = rt.ScreenBounds().center;
        data.pointerPress = s.gameObject;
        try { click.OnPointerClick(data); }
        catch (Exception e) { Log.Exception(e, s); }
    }

    void Collect(UiSystem ui, FocusScope? scope)
    {
        candidates.Clear();
        ui.CollectClickables(candidates);
        if (scope == null) return;
        for (int i = candidates.Count - 1; i >= 0; i--)
            if (!Inside(candidates[i].transform, scope.transform)) candidates.RemoveAt(i);
    }

    /// <summary>Among the buttons collected this frame.</summary>
    bool Valid(Selectable? s) => s != null && !s.IsDestroyed && candidates.Contains(s);

    /// <summary>Still pressable and in the panel, without collecting the buttons again (as of the latest layout).</summary>
    static bool Usable(Selectable? s, FocusScope? scope) =>
        s != null && !s.IsDestroyed && s.IsInteractable() && s.rectTransform.groupBlocksRaycasts
        && (scope == null || Inside(s.transform, scope.transform));

    static bool Inside(Transform t, Transform scope)
    {
        for (var p = t; p != null; p = p.parent) if (p == scope) return true;
        return false;
    }

    static Vector2 Centre(Selectable s) => s.rectTransform.ScreenBounds().center;
}
