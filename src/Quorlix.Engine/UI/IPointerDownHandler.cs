namespace Quorlix.Engine;

/// <summary>Implemented by interface components that want to know when the pointer went down on this element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
