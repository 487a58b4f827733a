namespace Quorlix.Engine;

/// <summary>The one pointer as the interface sees it, in window pixels (origin top-left). One instance is reused.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    /// <summary>The object the pointer went down on (the raycast hit), if any.</summary>
    public GameObject? pointerPress;
    /// <summary>The element under the pointer now.</summary>
    public GameObject? pointerCurrentRaycast;
    public bool dragging;
}
