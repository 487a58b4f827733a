namespace Quorlix.Core.Screens;

/// <summary>A transparent full-screen panel that swallows every touch while it is shown.</summary>
public sealed class CanvasBlockRaycast : UICanvas
{
}
