namespace Quorlix.Engine;

/// <summary>Pointer events for the interface. (The UI module fills this in.)</summary>
public sealed class UiSystem
{
    public void ProcessEvents() { }
}
