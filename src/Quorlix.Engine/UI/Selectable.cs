namespace Quorlix.Engine;

/// <summary>
/// Base of the widgets that take input. It is interactable when <see cref="interactable"/> is set and no group above
/// switches interaction off; its <see cref="targetGraphic"/> is tinted by state (the graphic's own colour is left
/// alone, so fades and colour tweens still work) and it shrinks to <see cref="pressedScale"/> while held.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable = true;
    Graphic? target;
    bool targetSet;
    public Color normalColor = Color.White;
    public Color pressedColor = new(0.784f, 0.784f, 0.784f);
    public Color disabledColor = new(0.784f, 0.784f, 0.784f, 0.5f);
    public bool colorTint = true;
    /// <summary>Scale while held down (1 = no change).</summary>
    public float pressedScale = 1f;

    internal bool isPressed;

    RectTransform? rt;
    public RectTransform rectTransform => rt != null && !rt.IsDestroyed ? rt : rt = UiLayout.RectOf(gameObject);

    /// <summary>The graphic tinted by state; by default the graphic on the same object.</summary>
    public Graphic? targetGraphic
    {
        get => targetSet ? target : GetComponent<Graphic>();
        set { target = value; targetSet = true; }
    }

    /// <summary>Interactable itself and not switched off by a group above.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && rectTransform.groupInteractable;

    internal float VisualScale => isPressed && interactable ? pressedScale : 1f;

    /// <summary>Brings the tint and any state-driven parts up to date; runs during layout, before children are placed.</summary>
    internal virtual void UpdateVisuals()
    {
        var g = targetGraphic;
        if (g == null || !colorTint) return;
        g.tint = !IsInteractable() ? disabledColor : isPressed ? pressedColor : normalColor;
    }

    /// <summary>Draws over the widget and its children (e.g. a caret).</summary>
    internal virtual void EmitOverlay(List<UiDrawCommand> into, ITextMeasurer measurer) { }

    public virtual void OnPointerDown(PointerEventData e) { if (IsInteractable()) isPressed = true; }
    public virtual void OnPointerUp(PointerEventData e) => isPressed = false;

    protected override void OnDisable()
    {
        isPressed = false;
        var g = targetGraphic;
        if (g != null) g.tint = Color.White;
    }
}
