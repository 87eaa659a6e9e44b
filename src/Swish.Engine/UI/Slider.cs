using System.Numerics;
using R3;

namespace Swish.Engine.UI;

/// <summary>A value between a minimum and a maximum, set by pressing and dragging along the track (the
/// handle's parent rectangle, else the fill's, else the slider's own). A press on the handle keeps the
/// grip's offset; a press elsewhere jumps there. The fill rectangle's anchors span the value and the
/// handle's anchors sit on it.</summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    [NotCopied] readonly Subject<float> onValueChanged = new();
    [NotCopied] Vector2 gripOffset;
    float minValue;
    float maxValue = 1f;
    float value;
    bool wholeNumbers;
    SliderDirection direction;
    RectTransform? fillRect;
    RectTransform? handleRect;

    public Observable<float> OnValueChanged => onValueChanged;

    public float MinValue
    {
        get => minValue;
        set { minValue = Finite(value); Set(this.value, notify: true); UpdateVisuals(); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = Finite(value); Set(this.value, notify: true); UpdateVisuals(); }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, notify: true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => minValue == maxValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection Direction
    {
        get => direction;
        set { direction = value; UpdateVisuals(); }
    }

    /// <summary>Stretched from the start of the track to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateVisuals(); }
    }

    /// <summary>Placed at the value; its parent is the track.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    /// <summary>Changes the value without telling the subscribers.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        gripOffset = Vector2.Zero;
        if (handleRect != null && handleRect.ContainsScreenPoint(eventData.Position, eventData.EventCamera))
            gripOffset = handleRect.ScreenPointToLocal(eventData.Position, eventData.EventCamera) - handleRect.Rect.Center;
        else FollowPointer(eventData);
    }

    /// <summary>A slider follows the pointer from its first move, without a drag threshold.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData);
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    bool IsHorizontal => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    bool IsReversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    RectTransform? Track => handleRect?.Parent as RectTransform ?? fillRect?.Parent as RectTransform ?? Transform as RectTransform;

    void FollowPointer(PointerEventData eventData)
    {
        if (Track is not { } track) return;
        var local = track.ScreenPointToLocal(eventData.Position, eventData.EventCamera) - gripOffset;
        var along = track.Rect.NormalizedOf(local);
        float t = IsHorizontal ? along.X : along.Y;
        NormalizedValue = IsReversed ? 1f - t : t;
    }

    void Set(float newValue, bool notify)
    {
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(Finite(newValue), low, high);
        if (wholeNumbers) newValue = MathF.Round(newValue);
        if (newValue == value) return;
        value = newValue;
        UpdateVisuals();
        if (notify) onValueChanged.OnNext(newValue);
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        float start = IsReversed ? 1f - t : 0f, end = IsReversed ? 1f : t;
        float at = IsReversed ? 1f - t : t;
        if (fillRect != null)
        {
            fillRect.AnchorMin = WithAxis(fillRect.AnchorMin, start);
            fillRect.AnchorMax = WithAxis(fillRect.AnchorMax, end);
        }
        if (handleRect != null)
        {
            handleRect.AnchorMin = WithAxis(handleRect.AnchorMin, at);
            handleRect.AnchorMax = WithAxis(handleRect.AnchorMax, at);
        }
    }

    Vector2 WithAxis(Vector2 anchor, float along) => IsHorizontal ? anchor with { X = along } : anchor with { Y = along };

    static float Finite(float x) => float.IsFinite(x) ? x : 0f;
}
