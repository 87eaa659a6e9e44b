using R3;

namespace Swish.Engine.UI;

/// <summary>An on/off control: a click while interactable flips it, <see cref="OnValueChanged"/> tells the
/// new state, and <see cref="Graphic"/> (the check mark) is shown only while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [NotCopied] readonly Subject<bool> onValueChanged = new();
    bool isOn;
    Graphic? graphic;
    ToggleGroup? group;

    public Observable<bool> OnValueChanged => onValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowGraphic();
        }
    }

    /// <summary>The group this toggle belongs to, if any.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn) group?.TurnOthersOff(this);
        }
    }

    /// <summary>Changes the state without telling the subscribers.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (isOn && group != null && !group.CanTurnOff(this)) return;
        IsOn = !isOn;
    }

    protected internal override void OnDestroy() => group?.Remove(this);

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        if (value) group?.TurnOthersOff(this);
        ShowGraphic();
        if (notify) onValueChanged.OnNext(value);
    }

    void ShowGraphic()
    {
        if (graphic != null) graphic.Enabled = isOn;
    }
}
