namespace Quorlix.Engine;

/// <summary>Implemented by interface components that want to know when the drag that began on this element ended.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
