namespace Quorlix.Engine;

/// <summary>Implemented by interface components that want to know when the pointer pressed on this element started moving.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
