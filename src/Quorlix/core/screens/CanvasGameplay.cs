namespace Quorlix.Core.Screens;

/// <summary>The in-game overlay screen; it has no content of its own.</summary>
public sealed class CanvasGameplay : UICanvas
{
}
