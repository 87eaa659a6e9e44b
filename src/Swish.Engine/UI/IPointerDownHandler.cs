namespace Swish.Engine.UI;

/// <summary>Receives the press on its element (or on a child that does not handle it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
