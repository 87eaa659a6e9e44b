using R3;

namespace Swish.Engine.UI;

/// <summary>The pointer events of its element as observables, for code that watches an element instead of
/// being a handler itself (see <see cref="PointerEventExtensions"/>). It handles only the kinds someone
/// asked for, so the others still bubble to the parents.</summary>
public sealed class PointerEventTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [NotCopied] Subject<PointerEventData>? down, up, click, beginDrag, drag, endDrag;

    public Observable<PointerEventData> PointerDown => down ??= new();
    public Observable<PointerEventData> PointerUp => up ??= new();
    public Observable<PointerEventData> PointerClick => click ??= new();
    public Observable<PointerEventData> BeginDrag => beginDrag ??= new();
    public Observable<PointerEventData> Drag => drag ??= new();
    public Observable<PointerEventData> EndDrag => endDrag ??= new();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => down?.OnNext(eventData);
    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => up?.OnNext(eventData);
    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => click?.OnNext(eventData);
    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => beginDrag?.OnNext(eventData);
    void IDragHandler.OnDrag(PointerEventData eventData) => drag?.OnNext(eventData);
    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => endDrag?.OnNext(eventData);

    internal bool Listens<T>() where T : class =>
        typeof(T) == typeof(IPointerDownHandler) ? down != null
        : typeof(T) == typeof(IPointerUpHandler) ? up != null
        : typeof(T) == typeof(IPointerClickHandler) ? click != null
        : typeof(T) == typeof(IBeginDragHandler) ? beginDrag != null
        : typeof(T) == typeof(IDragHandler) ? drag != null
        : typeof(T) == typeof(IEndDragHandler) && endDrag != null;
}
