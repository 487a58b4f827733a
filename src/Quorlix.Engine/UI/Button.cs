namespace Quorlix.Engine;

/// <summary>A pressable widget: <see cref="onClick"/> runs when the pointer goes down and comes up on it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public readonly UiEvent onClick = new();

    public Button() { pressedScale = 0.95f; }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
