using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Routines;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The touch pad: follows one pointer from press to release, glides a handle after it (optionally held
/// to axis ranges or to a circle) and publishes the state of the gesture as observable values.</summary>
public sealed partial class BrekDrager : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IPointerUpHandler
{
    const string downTimerName = "DownTimer";
    const string dragTimerName = "DragTimer";
    const float timerTick = 0.01f;

    public Camera? mainCamera;
    public Transform? dragTrans;
    public Image? image;
    public Vector3 transformDownPosition;
    public ReactiveProperty<Vector3> deltaDragV3 = new();
    public ReactiveProperty<Vector3> lastDragPos = new();
    public ReactiveProperty<Vector3> currentDragPos = new();
    public ReactiveProperty<Vector3> deltaDragPos = new();
    public Vector3 mouseOldPosition;
    public Vector3 mousePosition;
    public List<Vector3> dragPosList = new();
    public ReactiveProperty<float> rangeDrag = new();
    public ReactiveProperty<float> timeDrag = new();
    public ReactiveProperty<float> timeDown = new();
    public float timeMove = 0.2f;
    public bool isGlobalMove;
    public bool isMoveX = true;
    public bool isMoveY = true;
    public bool isClampX;
    public bool isClampY;
    public bool isClampRadius;
    public bool isStartInPointDown;
    public Vector2 clampXRange;
    public Vector2 clampYRange;
    public float clampRadius;
    /// <summary>How far the handle moves per unit of the pointer's motion (the player's sensitivity); its reach
    /// and limits hold whatever the gain.</summary>
    public float pullGain = 1f;
    public int countSmooth = 3;
    public Vector3 pointsV3;
    public Vector3 pointDownV3;
    public ReactiveProperty<bool> isDown = new();
    public ReactiveProperty<bool> isUp = new();
    public ReactiveProperty<bool> inRect = new();
    public ReactiveProperty<bool> isClampOut = new();


    /// <summary>Tap to aim: the release of the press that took the pad keeps the gesture, the pointer's moves
    /// (held or not) go on aiming, and the pointer's next press, anywhere, ends it as a release would.</summary>
    public bool isTapToAim;

    // Tap to aim: the gesture outlived its press's release; the pointer's presses and place when last looked at.
    bool tapHeld;
    int tapPresses;
    Vector2 tapPosition;
    bool dragBegun;

    // The pointer that owns the gesture. A press exactly on the working space's origin leaves pointDownV3 at zero,
    // so the gesture is told by its pointer rather than by that field; other fingers are ignored meanwhile.
    int? gesturePointer;

    // The two timers, each made at its first start and started again from the top at every press or drag.
    [NotCopied] RepeatingRoutine? downTimer;
    [NotCopied] RepeatingRoutine? dragTimer;
    [NotCopied] readonly WaitForSeconds tick = new(timerTick);

    Transform Handle => dragTrans ?? Transform;

    Vector3 HandlePosition
    {
        get => isGlobalMove ? Handle.Position : Handle.LocalPosition;
        set
        {
            if (isGlobalMove) Handle.Position = value;
            else Handle.LocalPosition = value;
        }
    }

    protected override void Awake()
    {
        mainCamera = Camera.Main;
        dragTrans ??= Transform;
        image ??= GameObject.GetComponent<Image>();
        dragPosList = new List<Vector3>(new Vector3[Math.Max(countSmooth, 0)]);
    }

    // A pad switched off mid-press never hears that release: the gesture ends here, without the release's
    // signal (nothing is thrown), so that the next press is taken and starts a gesture of its own.
    protected override void OnDisable()
    {
        if (gesturePointer == null) return;
        EndGesture(released: false);
        StopRoutine(dragTimerName);
    }

    // A held tap follows its pointer here: moves aim as drags do, and the next press lets go. The press is
    // looked at first, so the ball leaves with the aim the player saw, not from where the press landed.
    protected override void Update()
    {
        if (!tapHeld || gesturePointer is not { } id || EventSystem.Current?.Pointer(id) is not { } pointer) return;
        // A pad taken away (the level over, the game left) lets the ball go unthrown, as it ends a held press.
        if (!CanvasGroup.AllowsInteraction(Transform))
        {
            EndGesture(released: false);
            return;
        }
        // While the game stands still (a panel over it), the pointer's presses and moves are the panel's.
        if (Clock.TimeScale == 0f)
        {
            tapPresses = pointer.PressCount;
            tapPosition = pointer.Position;
            return;
        }
        if (pointer.PressCount != tapPresses)
        {
            EndGesture(released: true);
            return;
        }
        if (pointer.Position == tapPosition) return;
        tapPosition = pointer.Position;
        if (!dragBegun) BeginDrag();
        DragTo(pointer.Position);
    }

    /// <summary>Stops the handle's glides and puts it back on the pad's centre. During a gesture the pull is then
    /// measured from the press again, wherever the handle was.</summary>
    public void CentreHandle()
    {
        if (Handle == Transform) return;
        World.Tweens.Kill(GameObject.Name);
        HandlePosition = isGlobalMove ? Transform.Position : Vector3.Zero;
        transformDownPosition = HandlePosition;
    }

    /// <summary>The mean of the latest handle deltas; zero for an empty window.</summary>
    public Vector3 DragSmoothPos()
    {
        if (dragPosList.Count == 0) return Vector3.Zero;
        var sum = Vector3.Zero;
        foreach (var delta in dragPosList) sum += delta;
        return sum / dragPosList.Count;
    }

    /// <summary>The event's screen point in the working space: the world, or the handle's parent's local space.</summary>
    public Vector3 Pos(PointerEventData e) => isGlobalMove ? ScreenToWorld(e.Position) : PosLocal(e);

    /// <summary>The event's screen point in the handle's parent's local space.</summary>
    public Vector3 PosLocal(PointerEventData e) => ScreenToParentLocal(e.Position);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (gesturePointer != null) return;
        gesturePointer = eventData.PointerId;
        tapHeld = false;
        dragBegun = false;
        pointDownV3 = Pos(eventData);
        if (isStartInPointDown) HandlePosition = pointDownV3;
        transformDownPosition = HandlePosition;
        mouseOldPosition = mousePosition = Handle.LocalPosition;
        World.Tweens.Kill(GameObject.Name);
        deltaDragV3.Value = Vector3.Zero;
        rangeDrag.Value = 0f;
        timeDrag.Value = 0f;
        timeDown.Value = 0f;
        isDown.Value = true;
        isUp.Value = false;
        RestartRoutine(downTimerName, downTimer ??= new RepeatingRoutine(DownTick, tick, () => timeDown.Value = 0f));
        inRect.Value = ContainsScreenPoint(eventData.Position);
        isClampOut.Value = false;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (OwnsGesture(eventData) && !tapHeld) BeginDrag();
    }

    void BeginDrag()
    {
        dragBegun = true;
        RestartRoutine(dragTimerName, dragTimer ??= new RepeatingRoutine(DragTick, tick, () => timeDrag.Value = 0f));
        lastDragPos.Value = HandlePosition;
        currentDragPos.Value = HandlePosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (OwnsGesture(eventData) && !tapHeld) DragTo(eventData.Position);
    }

    void DragTo(Vector2 screenPoint)
    {
        pointsV3 = isGlobalMove ? ScreenToWorld(screenPoint) : ScreenToParentLocal(screenPoint);
        var target = transformDownPosition + (pointsV3 - pointDownV3) * pullGain;
        // A new glide takes over from the ones still running.
        World.Tweens.Kill(GameObject.Name);
        Glide(target);

        var offset = target - transformDownPosition;
        deltaDragV3.Value = offset;
        rangeDrag.Value = new Vector2(offset.X, offset.Y).Length();
        lastDragPos.Value = currentDragPos.Value;
        currentDragPos.Value = HandlePosition;
        deltaDragPos.Value = currentDragPos.Value - lastDragPos.Value;
        PushDelta(deltaDragPos.Value);

        if (isGlobalMove) return;
        inRect.Value = ContainsScreenPoint(screenPoint);
        if (!inRect.Value) isClampOut.Value = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!OwnsGesture(eventData) || tapHeld) return;
        if (isTapToAim)
        {
            tapHeld = true;
            tapPresses = eventData.PressCount;
            tapPosition = eventData.Position;
            return;
        }
        EndGesture(released: true);
    }

    // Without the release's signal (a pad switched off) nothing is thrown.
    void EndGesture(bool released)
    {
        gesturePointer = null;
        tapHeld = false;
        pointsV3 = Vector3.Zero;
        pointDownV3 = Vector3.Zero;
        isDown.Value = false;
        if (released) isUp.Value = true;
        StopRoutine(downTimerName);
        deltaDragPos.Value = Vector3.Zero;
        for (int i = 0; i < dragPosList.Count; i++) dragPosList[i] = Vector3.Zero;
    }

    // The end of a drag comes after its release, so it is taken from any pointer while no other one holds the pad;
    // a held tap's drag goes on.
    public void OnEndDrag(PointerEventData eventData)
    {
        if (tapHeld || (gesturePointer != null && gesturePointer != eventData.PointerId)) return;
        StopRoutine(dragTimerName);
    }

    bool OwnsGesture(PointerEventData e) => gesturePointer == e.PointerId;

    void PushDelta(Vector3 delta)
    {
        if (dragPosList.Count == 0) return;
        for (int i = 0; i < dragPosList.Count - 1; i++) dragPosList[i] = dragPosList[i + 1];
        dragPosList[^1] = delta;
    }

    // One instance of each timer: a second copy would count the time twice.
    void RestartRoutine(string name, RepeatingRoutine body)
    {
        StopRoutine(name);
        StartRoutine(name, body.Restart());
    }

    bool DownTick()
    {
        if (!isDown.Value) return false;
        timeDown.Value += Clock.FrameDeltaTime;
        mouseOldPosition = mousePosition;
        if (EventSystem.Current is { } events) mousePosition = ScreenToParentLocal(events.PointerPosition);
        return true;
    }

    bool DragTick()
    {
        if (!isDown.Value) return false;
        timeDrag.Value += Clock.FrameDeltaTime;
        return true;
    }

    bool ContainsScreenPoint(Vector2 screenPoint) =>
        image?.RectTransform?.ContainsScreenPoint(screenPoint, mainCamera) ?? false;

    Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        var point = new Vector3(screenPoint, 0f);
        return mainCamera?.ScreenToWorldPoint(point) ?? point;
    }

    Vector3 ScreenToParentLocal(Vector2 screenPoint)
    {
        var world = ScreenToWorld(screenPoint);
        return Handle.Parent?.InverseTransformPoint(world) ?? world;
    }
}
