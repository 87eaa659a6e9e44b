using System.Numerics;
using Swish.Engine.Input;

namespace Swish.Engine.UI;

/// <summary>Turns the raw pointer events of each frame into UI events. A press goes to the top-most element
/// under the pointer that handles it, or bubbles up to the nearest parent that does; the release, the drag
/// and its end go to the elements that took the press and the drag, wherever the pointer is by then; a
/// click is a press and a release over the same element; a drag begins once the pointer has moved
/// <see cref="DragThreshold"/> units. Each pointer id is followed on its own. Elements under a canvas group
/// that is not interactable (or fully transparent) take no events: a press there is swallowed, and a press
/// whose element is switched off or made non-interactable ends at once, as a release that is no click.
/// While enabled it is the world's pointer sink.</summary>
public sealed class EventSystem : Behaviour, IPointerEventSink
{
    /// <summary>Pointers followed at once; a pointer that is not pressed gives its place to a new one, and while
    /// all of them are pressed the events of further pointers are ignored.</summary>
    public const int MaxPointers = 10;

    [NotCopied] readonly List<PointerState> pointers = new();

    /// <summary>Reference units a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The camera handed to raycast filters and handlers; null for the identity view.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The selectable that took the last press; a press on nothing clears it.</summary>
    public GameObject? SelectedGameObject { get; private set; }

    /// <summary>Where the latest pointer event happened.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The running world's enabled event system, if any.</summary>
    public static EventSystem? Current => World.Current == null ? null : UiSystem.Of(World.Current).EventSystem;

    protected internal override void OnEnable()
    {
        World.Input.Sink = this;
        UiSystem.Of(World).EventSystem = this;
    }

    protected internal override void OnDisable()
    {
        if (World.Input.Sink == this) World.Input.Sink = null;
        var ui = UiSystem.Of(World);
        if (ui.EventSystem == this) ui.EventSystem = null;
        foreach (var state in pointers) Cancel(state);
    }

    protected internal override void Update()
    {
        foreach (var state in pointers) EndLostPress(state);
    }

    public void Handle(in PointerEvent pointerEvent)
    {
        var position = pointerEvent.Position;
        bool finite = float.IsFinite(position.X) && float.IsFinite(position.Y);
        // A point that is no number cannot be pressed or moved to; but a release there still ends its press,
        // where the pointer was last seen.
        if (!finite && pointerEvent.Kind is PointerEventKind.Down or PointerEventKind.Move) return;
        var state = StateFor(pointerEvent.PointerId);
        if (state == null) return;
        if (!finite)
        {
            if (!state.HasPosition) return;
            position = state.Data.Position;
        }
        EndLostPress(state);
        var data = state.Data;
        data.Delta = state.HasPosition ? position - data.Position : Vector2.Zero;
        data.Position = PointerPosition = position;
        data.EventCamera = Camera;
        state.HasPosition = true;
        switch (pointerEvent.Kind)
        {
            case PointerEventKind.Down:
                if (data.IsPressed) Cancel(state);
                Press(state);
                break;
            case PointerEventKind.Move:
                Hover(state, HitAt(position));
                if (data.IsPressed) Drag(state);
                break;
            case PointerEventKind.Up:
                if (data.IsPressed && data.Delta != Vector2.Zero) Drag(state);
                Release(state);
                break;
            case PointerEventKind.Cancel:
                Cancel(state);
                Hover(state, null);
                break;
        }
    }

    // The element that took the press is gone from the player's reach: switched off, destroyed, or its screen
    // made non-interactable. What it still holds of the press is ended now (those still active hear the release).
    void EndLostPress(PointerState state)
    {
        var data = state.Data;
        if (data.IsPressed && (IsLost(data.PointerPress) || IsLost(data.PointerDrag))) Cancel(state);
    }

    static bool IsLost(GameObject? target) =>
        target != null && (target.IsDestroyed || !target.ActiveInHierarchy || !CanvasGroup.AllowsInteraction(target.Transform));

    void Press(PointerState state)
    {
        var data = state.Data;
        var hit = HitAt(data.Position);
        Hover(state, hit);
        data.Hit = hit;
        data.PressPosition = data.Position;
        data.Delta = Vector2.Zero;
        data.IsPressed = true;
        data.PressCount++;
        data.IsDragging = false;
        data.UseDragThreshold = true;
        var downTarget = EventRouting.FindHandler<IPointerDownHandler>(hit);
        state.ClickHandler = EventRouting.FindHandler<IPointerClickHandler>(hit);
        data.PointerPress = downTarget ?? state.ClickHandler;
        data.PointerDrag = EventRouting.FindHandler<IDragHandler>(hit);
        SelectedGameObject = EventRouting.FindHandler<Selectable>(hit);
        if (hit == null) return;
        EventRouting.Execute<IPointerDownHandler>(downTarget, data, PointerHandlerCalls.Down);
        EventRouting.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, PointerHandlerCalls.InitializePotentialDrag);
    }

    void Drag(PointerState state)
    {
        var data = state.Data;
        if (data.PointerDrag == null) return;
        if (!data.IsDragging)
        {
            float threshold = data.UseDragThreshold ? DragThreshold : 0f;
            if (Vector2.DistanceSquared(data.Position, data.PressPosition) < threshold * threshold) return;
            data.IsDragging = true;
            EventRouting.Execute<IBeginDragHandler>(data.PointerDrag, data, PointerHandlerCalls.BeginDrag);
        }
        EventRouting.Execute<IDragHandler>(data.PointerDrag, data, PointerHandlerCalls.Drag);
    }

    void Release(PointerState state)
    {
        var data = state.Data;
        var hit = HitAt(data.Position);
        Hover(state, hit);
        data.Hit = hit;
        if (!data.IsPressed) return;
        var press = data.PointerPress;
        var drag = data.IsDragging ? data.PointerDrag : null;
        bool clicked = state.ClickHandler != null && EventRouting.FindHandler<IPointerClickHandler>(hit) == state.ClickHandler;
        var clickHandler = state.ClickHandler;
        EndPress(state);
        EventRouting.Execute<IPointerUpHandler>(press, data, PointerHandlerCalls.Up);
        if (clicked) EventRouting.Execute<IPointerClickHandler>(clickHandler, data, PointerHandlerCalls.Click);
        EventRouting.Execute<IEndDragHandler>(drag, data, PointerHandlerCalls.EndDrag);
    }

    // A release that is no click: the press was lost (a second press of the same pointer, a cancel, a disable).
    void Cancel(PointerState state)
    {
        var data = state.Data;
        if (!data.IsPressed) return;
        var press = data.PointerPress;
        var drag = data.IsDragging ? data.PointerDrag : null;
        EndPress(state);
        EventRouting.Execute<IPointerUpHandler>(press, data, PointerHandlerCalls.Up);
        EventRouting.Execute<IEndDragHandler>(drag, data, PointerHandlerCalls.EndDrag);
    }

    // The state is cleared before the handlers run, so a handler that presses, disables or destroys
    // anything finds the pointer already released.
    static void EndPress(PointerState state)
    {
        var data = state.Data;
        data.IsPressed = false;
        data.IsDragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        state.ClickHandler = null;
    }

    void Hover(PointerState state, GameObject? hit)
    {
        var entered = EventRouting.FindHandler<IPointerEnterHandler>(hit);
        if (entered == state.Hovered) return;
        var left = state.Hovered;
        state.Hovered = entered;
        EventRouting.Execute<IPointerExitHandler>(left, state.Data, PointerHandlerCalls.Exit);
        EventRouting.Execute<IPointerEnterHandler>(entered, state.Data, PointerHandlerCalls.Enter);
    }

    // The top-most element under the point, or null when it lies under a group that takes no events: such an
    // element still hides what is below it (unless its group lets raycasts through), but nothing there reacts.
    GameObject? HitAt(Vector2 position)
    {
        var hit = UiSystem.Of(World).Raycast(position, Camera)?.GameObject;
        return hit != null && CanvasGroup.AllowsInteraction(hit.Transform) ? hit : null;
    }

    /// <summary>What is known of a followed pointer (its place, whether it is down, its presses), or null.</summary>
    public PointerEventData? Pointer(int pointerId)
    {
        foreach (var state in pointers)
            if (state.Data.PointerId == pointerId && state.HasPosition) return state.Data;
        return null;
    }

    PointerState? StateFor(int pointerId)
    {
        PointerState? free = null;
        foreach (var state in pointers)
        {
            if (state.Data.PointerId == pointerId) return state;
            if (free == null && state.IsIdle) free = state;
        }
        if (free == null && pointers.Count < MaxPointers)
        {
            free = new PointerState();
            pointers.Add(free);
        }
        // A lifted finger stays over whatever it was lifted on; a new finger takes its place.
        free ??= FirstReleased();
        if (free == null) return null;
        Hover(free, null);
        free.Data.PointerId = pointerId;
        free.HasPosition = false;
        return free;
    }

    PointerState? FirstReleased()
    {
        foreach (var state in pointers)
            if (!state.Data.IsPressed) return state;
        return null;
    }
}
