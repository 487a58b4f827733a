namespace Quorlix.Engine;

/// <summary>Pointer events and the draw list of the interface. (The UI module fills this in.)</summary>
public sealed class UiSystem
{
    /// <summary>What the interface pass draws this frame, in order; rebuilt by <see cref="BuildDrawList"/>.</summary>
    public readonly List<UiDrawCommand> DrawList = new();
    /// <summary>The window backend replaces this with its real font metrics.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    public void ProcessEvents() { }
    /// <summary>Lays out every active canvas for the current window size and fills <see cref="DrawList"/>.</summary>
    public void BuildDrawList() => DrawList.Clear();
}
