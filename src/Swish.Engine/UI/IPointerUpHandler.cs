namespace Swish.Engine.UI;

/// <summary>Receives the release of a press that went down on its element, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
