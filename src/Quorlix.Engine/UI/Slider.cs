/*
 * Keeps a number within a range and mirrors it in the anchors of the fill and handle. Pointer
 * presses and drags become a 0..1 fraction in FollowPointer, which passes through normalizedValue
 * and value into Set. Set clamps, rounds, moves the visuals and then notifies; layout also runs
 * UpdateVisuals, which picks up changes to the range or direction.
 */
namespace Quorlix.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill (its anchors follow the value)
/// and an optional handle; pressing or dragging on it sets the value from the pointer.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    public float minValue, maxValue = 1f;
    public bool wholeNumbers;
    public SliderDirection direction;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public readonly UiEvent<float> onValueChanged = new();
    float current;

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public float normalizedValue
    {
        // An empty range has no meaningful fraction, so it reads as 0.
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, current);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    void Set(float v, bool notify)
    {
        // Ordering the bounds lets minValue be larger than maxValue, which a plain clamp would not
        // handle.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Mathf.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == current) return;
        current = v;
        // Anchors move before the event, so listeners see the slider already in its new place.
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    internal override void UpdateVisuals()
    {
        base.UpdateVisuals();
        float n = normalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRect != null && fillRect)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // A reversed fill grows from the far end: at n = 0.25 it spans 0.75 to 1 instead of 0
            // to 0.25.
            if (Reversed) SetAxis(ref min, axis, 1f - n); else SetAxis(ref max, axis, n);
            fillRect.SetAnchors(min, max);
        }
        if (handleRect != null && handleRect)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            // Both anchors meet at one point on the sliding axis, so the handle's length there
            // comes from its sizeDelta alone.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handleRect.SetAnchors(min, max);
        }
    }

    static void SetAxis(ref Vector2 v, int axis, float value) { if (axis == 0) v.X = value; else v.Y = value; }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        FollowPointer(e.position);
    }

    public void OnDrag(PointerEventData e) => FollowPointer(e.position);

    void FollowPointer(Vector2 screen)
    {
        if (!IsInteractable()) return;
        // Anchors are fractions of the parent's rectangle, so the pointer is measured in the
        // parent of the handle, or of the fill when there is no handle.
        var area = (handleRect ?? fillRect)?.ParentRect ?? rectTransform;
        UiLayout.Refresh(area);
        if (!UiLayout.ScreenToLocal(area, screen, out var local)) return;
        var r = area.localRect;
        // Local y points up, so BottomToTop needs no flip. With xMin -100 and width 200, local x
        // 50 gives 0.75, or 0.25 for RightToLeft; a zero-sized area gives 0 rather than dividing
        // by it.
        float n = Vertical ? (r.height > 0 ? (local.Y - r.yMin) / r.height : 0f) : (r.width > 0 ? (local.X - r.xMin) / r.width : 0f);
        n = Mathf.Clamp01(n);
        normalizedValue = Reversed ? 1f - n : n;
    }
}
