using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The kit's on/off switch: a knob that slides between two places while the on and off labels
/// cross-fade. A press on <see cref="mainImage"/> flips <see cref="isOn"/> at once; owners read and write it.</summary>
public sealed class BrekToogle : Behaviour, IFocusable
{
    public string nameToggle = "";
    public ReactiveProperty<bool> isOn = new();
    public Image? mainImage;
    public RectTransform? pickerRect;
    /// <summary>The knob's anchored x: X when off, Y when on.</summary>
    public Vector2 moveXRange;
    public float timeAnimation = 0.3f;
    public CanvasGroup? textOnCanvasGroup;
    public CanvasGroup? textOffCanvasGroup;

    /// <summary>The loaded toggle of that name, active or not; nothing, with an error line, when there is none.</summary>
    public static BrekToogle? GetToggle(string nameObject)
    {
        var found = World.Current?.FindAll<BrekToogle>(includeInactive: true).Find(t => t.nameToggle == nameObject);
        if (found == null) Log.Error("Переключателя с именем <b>" + nameObject + ">/b> не существует");
        return found;
    }

    protected override void OnEnable()
    {
        // The press, not the click: a press that is dragged away still switches.
        mainImage?.OnPointerDownAsObservable().Subscribe(_ => Flip()).AddToDisable(this);
        isOn.Subscribe(on => ShowState(on, true)).AddToDisable(this);
    }

    void Flip()
    {
        isOn.Value = !isOn.Value;
        if (isOn.Value) BrekSound.Click();
        else BrekSound.ClickBack();
    }

    /// <summary>Moves the knob and cross-fades the labels to the state, over <see cref="timeAnimation"/> or at once.</summary>
    public void ShowState(bool on, bool isAnmimation)
    {
        float d = isAnmimation ? timeAnimation : 0f;
        pickerRect?.TweenAnchoredPositionX(on ? moveXRange.Y : moveXRange.X, d).SetId(nameToggle);
        textOnCanvasGroup?.TweenAlpha(on ? 1f : 0f, d).SetId(nameToggle);
        textOffCanvasGroup?.TweenAlpha(on ? 0f : 1f, d).SetId(nameToggle);
    }
}
