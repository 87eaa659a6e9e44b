namespace Swish.Engine.UI;

/// <summary>Told when a press on its element starts to move farther than the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
