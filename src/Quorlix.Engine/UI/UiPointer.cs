namespace Quorlix.Engine;

/// <summary>
/// Routes the single pointer to interface handlers: down and up go to the nearest handler at or above the topmost
/// element hit; a click needs the release to land on the same click handler the press found; a drag goes to the
/// drag handler found at the press. Keys go to the focused input field.
/// </summary>
internal sealed class UiPointer
{
    public readonly PointerEventData data = new();
    Component? downHandler, clickHandler, dragHandler;
    public InputField? focused;

    /// <summary>False when this frame's pointer and keys can reach no handler, so layout can wait for the draw.</summary>
    public bool HasWork(InputState input) =>
        input.pointerDown || input.pointerUp || focused != null || downHandler != null
        || (input.pointerHeld && input.delta != Vector2.Zero && dragHandler != null);

    public void Process(UiSystem ui, InputState input)
    {
        var hit = ui.Raycast(input.position);
        data.position = input.position;
        data.delta = input.delta;
        data.pointerCurrentRaycast = hit?.gameObject;
        if (input.pointerDown) Press(hit, input.position);
        if (input.pointerHeld && !input.pointerDown && input.delta != Vector2.Zero) Drag();
        if (input.pointerUp) Release(hit);
        Keys(input);
    }

    void Press(RectTransform? hit, Vector2 at)
    {
        data.pressPosition = at;
        data.pointerPress = hit?.gameObject;
        data.dragging = false;
        downHandler = Find<IPointerDownHandler>(hit);
        clickHandler = Find<IPointerClickHandler>(hit);
        dragHandler = Find<IDragHandler>(hit);
        if (focused != null && (clickHandler is not InputField f || f != focused)) focused.DeactivateInputField();
        if (downHandler is IPointerDownHandler d) Call(downHandler, () => d.OnPointerDown(data));
    }

    void Drag()
    {
        if (!Alive(dragHandler)) return;
        if (!data.dragging)
        {
            data.dragging = true;
            if (Find<IBeginDragHandler>(dragHandler!.transform.gameObject.GetComponent<RectTransform>()) is IBeginDragHandler b) b.OnBeginDrag(data);
        }
        var h = (IDragHandler)dragHandler!;
        Call(dragHandler, () => h.OnDrag(data));
    }

    void Release(RectTransform? hit)
    {
        if (Alive(downHandler) && downHandler is IPointerUpHandler u) Call(downHandler, () => u.OnPointerUp(data));
        else if (downHandler is Selectable s) s.isPressed = false;
        if (data.dragging && Alive(dragHandler) && dragHandler!.gameObject.GetComponent<IEndDragHandler>() is IEndDragHandler end)
            Call(dragHandler, () => end.OnEndDrag(data));
        if (Alive(clickHandler) && ReferenceEquals(Find<IPointerClickHandler>(hit), clickHandler))
        {
            var c = (IPointerClickHandler)clickHandler!;
            Call(clickHandler, () => c.OnPointerClick(data));
        }
        downHandler = clickHandler = dragHandler = null;
        data.dragging = false;
        data.pointerPress = null;
    }

    void Keys(InputState input)
    {
        if (focused == null) return;
        if (!focused || !focused.isActiveAndEnabled) { focused = null; return; }
        focused.Type(input.typed, input.KeyDown(Key.Backspace), input.KeyDown(Key.Enter));
    }

    /// <summary>The nearest enabled component of kind <typeparamref name="T"/> on the hit object or above it.</summary>
    static Component? Find<T>(RectTransform? hit) where T : class
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i] is Behaviour b && b.isActiveAndEnabled) return comps[i];
        }
        return null;
    }

    static bool Alive(Component? c) => c is Behaviour b && b.isActiveAndEnabled;

    static void Call(Component? c, Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Exception(e, c); }
    }
}
