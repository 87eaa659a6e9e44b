/*
 * Turns pointer callbacks into text entries, so that a test can compare their order as plain
 * strings. Each recorder starts with a list of its own, which UiScene.Recorder replaces with the
 * scene's, merging several elements into one sequence.
 */
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

/// <summary>Handles every pointer event kind and writes "kind:name" into a shared journal.</summary>
public class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; set; } = new();

    /// <summary>
    /// Name tells elements apart, as in "click:pad".
    /// </summary>
    void Note(string kind) => Journal.Add($"{kind}:{Name}");

    public void OnPointerDown(PointerEventData eventData) => Note("down");
    public void OnPointerUp(PointerEventData eventData) => Note("up");
    public void OnPointerClick(PointerEventData eventData) => Note("click");
    public void OnBeginDrag(PointerEventData eventData) => Note("begin");
    public void OnDrag(PointerEventData eventData) => Note("drag");
    public void OnEndDrag(PointerEventData eventData) => Note("end");
}
