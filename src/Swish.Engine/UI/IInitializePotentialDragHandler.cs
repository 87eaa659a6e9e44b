namespace Swish.Engine.UI;

/// <summary>Told at a press that may become its drag; it may switch the drag threshold off for this press (sliders do).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
