namespace Quorlix.Engine;

/// <summary>Implemented by interface components that want to know when the pointer that went down on this element was released (anywhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
