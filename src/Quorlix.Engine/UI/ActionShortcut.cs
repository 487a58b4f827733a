namespace Quorlix.Engine;

/// <summary>
/// Put beside a button that one tap acts on ("tap to start"): Space or the pad's south button presses it, while it
/// is shown and interactable, as a click would. With <see cref="back"/>, Escape or the east button does instead
/// (a close button).
/// </summary>
public sealed class ActionShortcut : Behaviour
{
    /// <summary>The back key presses it, not the action key.</summary>
    public bool back;

    readonly PointerEventData data = new();

    protected override void Update()
    {
        if (!(back ? Controls.BackDown : Controls.ActionDown)) return;
        if (GetComponent<Selectable>() is not { } s || s is not IPointerClickHandler click || !s.IsInteractable()) return;
        if (!s.rectTransform.groupBlocksRaycasts) return;
        data.position = data.pressPosition = s.rectTransform.ScreenRect.center;
        data.pointerPress = gameObject;
        click.OnPointerClick(data);
    }
}
