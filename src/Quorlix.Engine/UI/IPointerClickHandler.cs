namespace Quorlix.Engine;

/// <summary>Implemented by interface components that want to know when the pointer went down and came up on this element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
