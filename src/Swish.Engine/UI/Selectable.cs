namespace Swish.Engine.UI;

/// <summary>Base of the controls: an interactable flag (also switched off by canvas groups above) and a
/// colour tint of the target graphic for the normal, highlighted, pressed and disabled states. The tint
/// multiplies the graphic's own colour, which stays the game's to set.</summary>
public abstract class Selectable : Behaviour, IFocusable, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [NotCopied] bool pressed;
    [NotCopied] bool hovered;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the graphic on the same object when left unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>False leaves the target graphic untinted in every state.</summary>
    public bool TintsTarget { get; set; } = true;

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : pressed ? SelectionState.Pressed
        : hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>True when the control itself is interactable and no canvas group above forbids it.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

    protected internal override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();

    protected internal override void OnEnable() => ApplyTint(instant: true);

    protected internal override void OnDisable()
    {
        pressed = hovered = false;
        if (TargetGraphic != null) TargetGraphic.TintColor = Color.White;
    }

    protected internal override void LateUpdate() => ApplyTint(instant: false);

    public virtual void OnPointerDown(PointerEventData eventData) => pressed = true;
    public virtual void OnPointerUp(PointerEventData eventData) => pressed = false;
    public virtual void OnPointerEnter(PointerEventData eventData) => hovered = true;
    public virtual void OnPointerExit(PointerEventData eventData) => hovered = false;

    // Each channel moves towards the state's tint at a rate that crosses the whole range in the fade time.
    void ApplyTint(bool instant)
    {
        if (TargetGraphic == null) return;
        var target = TintsTarget ? Colors.For(State) : Color.White;
        var current = TargetGraphic.TintColor;
        if (current == target) return;
        float fade = Colors.FadeDuration;
        if (instant || fade <= 0f)
        {
            TargetGraphic.TintColor = target;
            return;
        }
        float step = Clock.UnscaledDeltaTime / fade;
        TargetGraphic.TintColor = new Color(
            Toward(current.R, target.R, step), Toward(current.G, target.G, step),
            Toward(current.B, target.B, step), Toward(current.A, target.A, step));
    }

    static float Toward(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
}
