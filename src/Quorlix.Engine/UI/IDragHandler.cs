namespace Quorlix.Engine;

/// <summary>Implemented by interface components that want to know when the pointer pressed on this element moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
