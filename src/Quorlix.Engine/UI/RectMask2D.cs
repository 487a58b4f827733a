namespace Quorlix.Engine;

/// <summary>Clips everything below it to its own rectangle (on screen, ignoring rotation), for drawing and for the pointer.</summary>
public sealed class RectMask2D : Behaviour
{
}
