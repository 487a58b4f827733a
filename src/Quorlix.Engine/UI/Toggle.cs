namespace Quorlix.Engine;

/// <summary>An on/off switch: a click flips <see cref="isOn"/>; <see cref="graphic"/> (the check mark) shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public Graphic? graphic;
    public readonly UiEvent<bool> onValueChanged = new();
    bool on = true;

    public bool isOn
    {
        get => on;
        set { if (on == value) return; on = value; ShowCheck(); onValueChanged.Invoke(on); }
    }

    public void SetIsOnWithoutNotify(bool value) { on = value; ShowCheck(); }

    void ShowCheck() { if (graphic != null && graphic) graphic.enabled = on; }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    internal override void UpdateVisuals()
    {
        base.UpdateVisuals();
        ShowCheck();
    }
}
