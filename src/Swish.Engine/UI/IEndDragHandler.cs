namespace Swish.Engine.UI;

/// <summary>Told when the drag that began on its element ends with the release.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
