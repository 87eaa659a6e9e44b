using R3;

namespace Swish.Engine.UI;

/// <summary>An element's pointer events as observables: the first call adds a <see cref="PointerEventTrigger"/>
/// to the element's object. Tie each subscription to a lifetime (AddTo or AddToDisable).</summary>
public static class PointerEventExtensions
{
    public static Observable<PointerEventData> OnPointerDownAsObservable(this Component element) => Trigger(element).PointerDown;
    public static Observable<PointerEventData> OnPointerUpAsObservable(this Component element) => Trigger(element).PointerUp;
    public static Observable<PointerEventData> OnPointerClickAsObservable(this Component element) => Trigger(element).PointerClick;
    public static Observable<PointerEventData> OnBeginDragAsObservable(this Component element) => Trigger(element).BeginDrag;
    public static Observable<PointerEventData> OnDragAsObservable(this Component element) => Trigger(element).Drag;
    public static Observable<PointerEventData> OnEndDragAsObservable(this Component element) => Trigger(element).EndDrag;

    static PointerEventTrigger Trigger(Component element) =>
        element.GameObject.GetComponent<PointerEventTrigger>() ?? element.GameObject.AddComponent<PointerEventTrigger>();
}
