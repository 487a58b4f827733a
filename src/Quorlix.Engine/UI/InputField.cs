/*
 * Turns clicks and typed characters into an edited string and keeps two graphics in step with it.
 * The string in value is the master copy: typing and code both change it through SetText, which
 * refreshes the graphics before listeners run. Focus is recorded both in isFocused and in the
 * world's Ui, so ActivateInputField and DeactivateInputField change the two together.
 */
namespace Quorlix.Engine;

/// <summary>
/// A one-line text entry. A click focuses it; while focused, typed characters are added (up to
/// <see cref="characterLimit"/>, 0 = no limit), Backspace removes the last one, and Enter or a press elsewhere ends the edit
/// (<see cref="onEndEdit"/>). <see cref="textComponent"/> shows the text, <see cref="placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    public Text? textComponent;
    public Graphic? placeholder;
    public int characterLimit;
    public InputContentType contentType;
    public readonly UiEvent<string> onValueChanged = new();
    public readonly UiEvent<string> onEndEdit = new();
    public Color caretColor = new(0.196f, 0.196f, 0.196f);
    string value = "";

    public bool isFocused { get; private set; }

    public string text
    {
        get => value;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string v) => SetText(v, false);

    /// <summary>
    /// Null becomes empty and text over the limit is cut, but contentType is not applied here; Type
    /// filters typed characters itself. An unchanged result returns early, so no event is raised.
    /// </summary>
    void SetText(string? v, bool notify)
    {
        v ??= "";
        if (characterLimit > 0 && v.Length > characterLimit) v = v[..characterLimit];
        if (v == value) return;
        value = v;
        ShowText();
        if (notify) onValueChanged.Invoke(value);
    }

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        isFocused = true;
        gameObject.world.Ui.FocusField(this);
    }

    public void DeactivateInputField()
    {
        if (!isFocused) return;
        // Cleared before the listeners run, so a listener that calls this method again returns at
        // the guard and onEndEdit is not raised twice for one edit.
        isFocused = false;
        gameObject.world.Ui.FocusField(null);
        onEndEdit.Invoke(value);
    }

    public void OnPointerClick(PointerEventData e) => ActivateInputField();

    /// <summary>Takes this frame's typed characters; '\b' deletes, '\n' or '\r' ends the edit.</summary>
    internal void Type(string typed, bool backspaceKey, bool enterKey)
    {
        if (!isFocused) return;
        // Losing interactability during an edit ends it and drops this frame's characters.
        if (!IsInteractable()) { DeactivateInputField(); return; }
        string v = value;
        bool sawBackspace = false;
        foreach (char ch in typed)
        {
            if (ch == '\b') { sawBackspace = true; if (v.Length > 0) v = v[..^1]; }
            else if (ch is '\n' or '\r') enterKey = true;
            else if (Accepts(ch, v) && (characterLimit <= 0 || v.Length < characterLimit)) v += ch;
        }
        // A backspace can arrive both as '\b' and as the key flag. Counting it once turns "abc"
        // into "ab", not "a".
        if (backspaceKey && !sawBackspace && v.Length > 0) v = v[..^1];
        // The whole frame is applied in one call, so onValueChanged runs at most once, and before
        // onEndEdit.
        SetText(v, true);
        if (enterKey) DeactivateInputField();
    }

    bool Accepts(char ch, string sofar) => contentType switch
    {
        InputContentType.IntegerNumber => char.IsDigit(ch) || (ch == '-' && sofar.Length == 0),
        InputContentType.DecimalNumber => char.IsDigit(ch) || (ch == '-' && sofar.Length == 0) || (ch == '.' && !sofar.Contains('.')),
        InputContentType.Alphanumeric => char.IsLetterOrDigit(ch),
        _ => !char.IsControl(ch),
    };

    internal override void UpdateVisuals()
    {
        base.UpdateVisuals();
        // Repeated at layout, so a label or placeholder assigned later still picks up the value,
        // and text written straight to the label is overwritten.
        ShowText();
    }

    void ShowText()
    {
        if (textComponent != null && textComponent) textComponent.text = value;
        if (placeholder != null && placeholder) placeholder.enabled = value.Length == 0;
    }

    /// <summary>A blinking caret after the text while focused.</summary>
    internal override void EmitOverlay(List<UiDrawCommand> into, ITextMeasurer measurer)
    {
        if (!isFocused || textComponent == null || !textComponent || !textComponent.isActiveAndEnabled) return;
        if ((Time.unscaledTime % 1f) >= 0.5f) return;
        var tr = textComponent.rectTransform;
        var r = tr.localRect;
        float size = textComponent.DrawnFontSize(measurer);
        var lines = textComponent.Lines(measurer);
        float w = lines.Count > 0 ? measurer.Measure(lines[^1], size, textComponent.bold).X : 0f;
        int col = (int)textComponent.alignment % 3;
        float x = col switch { 0 => r.xMin + w, 1 => r.center.X + w * 0.5f, _ => r.xMax };
        float h = size * TextWrap.LineHeight;
        var caret = new Rect(x + 1f, r.center.Y - h * 0.5f, MathF.Max(2f, size * 0.08f), h);
        var c = caretColor;
        c.a *= tr.alpha;
        var cmd = new UiDrawCommand { kind = UiDrawKind.Rect, color = c };
        UiLayout.Place(tr, caret, ref cmd);
        into.Add(cmd);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Disabling a focused field also raises onEndEdit.
        DeactivateInputField();
    }
}
