namespace Swish.Engine.UI;

/// <summary>Receives every move of a drag that began on its element, inside it or not.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
