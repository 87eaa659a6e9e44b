using System.Numerics;
using Swish.Engine.Input;

namespace Swish.Engine.UI;

/// <summary>Keyboard focus over the controls a press could reach (<see cref="IFocusable"/> elements whose middle
/// the pointer would hit, so nothing under an open panel): Next and Previous move it in reading order, Submit
/// presses the focused control at its middle as a pointer would, Left and Right move a focused slider, and the
/// wheel moves the slider under the pointer. <see cref="frame"/> is laid around the focused control.</summary>
public sealed class KeyboardNavigator : Behaviour
{
    /// <summary>A pointer of its own, so the keyboard's presses never disturb the mouse's.</summary>
    public const int KeyboardPointerId = 9;
    /// <summary>Steps from a slider's minimum to its maximum.</summary>
    public const int SliderSteps = 20;
    const float rowTolerance = 20f;

    public Graphic? frame;
    public float margin;

    /// <summary>True while the game uses the arrows and the press keys for itself (a game in play): the focus goes
    /// and the keys move nothing here.</summary>
    public bool keysTaken;
    [NotCopied] Component? focused;
    [NotCopied] readonly List<Component> order = new();
    [NotCopied] readonly List<IFocusable> candidates = new();

    /// <summary>The control that has the focus, if any.</summary>
    public Component? Focused => focused;

    protected internal override void Update()
    {
        var keys = World.Keys;
        if (focused != null && (keysTaken || !IsReachable(focused))) focused = null;
        if (keysTaken) return;
        if (keys.GetKeyDown(GameKey.Next)) Move(+1);
        if (keys.GetKeyDown(GameKey.Previous)) Move(-1);
        if (keys.GetKeyDown(GameKey.Left)) Sideways(-1);
        if (keys.GetKeyDown(GameKey.Right)) Sideways(+1);
        if (keys.GetKeyDown(GameKey.Submit)) Press();
        float wheel = World.Input.ScrollDelta;
        if (wheel != 0f) Wheel(wheel);
    }

    protected internal override void LateUpdate()
    {
        if (frame == null) return;
        bool shown = focused != null && focused.Transform is RectTransform;
        if (frame.GameObject.ActiveSelf != shown) frame.GameObject.SetActive(shown);
        if (!shown || frame.RectTransform is not { } ring || ring.Parent is not RectTransform canvas) return;
        var (min, max) = Corners((RectTransform)focused!.Transform);
        var (canvasMin, _) = Corners(canvas);
        ring.AnchorMin = ring.AnchorMax = Vector2.Zero;
        ring.Pivot = new Vector2(0.5f);
        ring.SizeDelta = max - min + new Vector2(2f * margin);
        ring.AnchoredPosition = (min + max) / 2f - canvasMin;
    }

    /// <summary>Moves the focus through the reachable controls; from no focus, to the first or the last.</summary>
    public void Move(int direction)
    {
        Collect();
        if (order.Count == 0)
        {
            focused = null;
            return;
        }
        int at = focused == null ? -1 : order.IndexOf(focused);
        if (at < 0) at = direction > 0 ? 0 : order.Count - 1;
        else at = (at + direction + order.Count) % order.Count;
        focused = order[at];
    }

    void Sideways(int direction)
    {
        if (focused is Slider slider) Nudge(slider, direction);
        else Move(direction);
    }

    void Press()
    {
        if (focused == null || focused is Slider || focused.Transform is not RectTransform rect) return;
        var (min, max) = Corners(rect);
        var middle = (min + max) / 2f;
        World.Input.Enqueue(new PointerEvent(PointerEventKind.Down, KeyboardPointerId, middle));
        World.Input.Enqueue(new PointerEvent(PointerEventKind.Up, KeyboardPointerId, middle));
    }

    void Wheel(float steps)
    {
        var events = UiSystem.Of(World).EventSystem;
        if (events == null) return;
        var hit = UiSystem.Of(World).Raycast(events.PointerPosition, events.Camera);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Slider>() is { } slider)
            {
                Nudge(slider, Math.Sign(steps));
                return;
            }
    }

    static void Nudge(Slider slider, int direction)
    {
        if (!slider.IsInteractable()) return;
        float step = slider.WholeNumbers ? 1f : (slider.MaxValue - slider.MinValue) / SliderSteps;
        slider.Value += direction * step;
    }

    void Collect()
    {
        ReachableControls.Collect(World, candidates, order);
        order.Sort(static (a, b) =>
        {
            var pa = Middle(a);
            var pb = Middle(b);
            if (MathF.Abs(pa.Y - pb.Y) > rowTolerance) return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
    }

    /// <summary>True when the control is up and a press at its middle would land on it.</summary>
    public bool IsReachable(Component control) => ReachableControls.IsReachable(World, control);

    static Vector2 Middle(Component control) => ReachableControls.Middle(control);

    static (Vector2 Min, Vector2 Max) Corners(RectTransform rect) => ReachableControls.Corners(rect);
}
