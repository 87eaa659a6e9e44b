namespace Swish.Engine.UI;

/// <summary>Receives a click: a press and a release over the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
