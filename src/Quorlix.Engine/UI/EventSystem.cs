namespace Quorlix.Engine;

/// <summary>Questions the game asks the interface about the pointer and the keyboard focus.</summary>
public static class EventSystem
{
    /// <summary>True when the pointer is over an interface element that catches it: taps there belong to the interface.</summary>
    public static bool IsPointerOverUI() => World.Current.Ui.IsPointerOverUI();

    /// <summary>The object of the focused input field, if any.</summary>
    public static GameObject? currentSelectedGameObject => World.Current.Ui.FocusedField?.gameObject;

    /// <summary>Null drops the keyboard focus (ending the edit).</summary>
    public static void SetSelectedGameObject(GameObject? go)
    {
        var field = go?.GetComponent<InputField>();
        if (field != null) field.ActivateInputField();
        else World.Current.Ui.FocusedField?.DeactivateInputField();
    }
}
