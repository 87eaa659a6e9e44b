/*
 * Each enable looks up the preference for the button's type and hands it to rxBtn, which makes two
 * subscriptions: clicks write the preference, and the preference drives the picture. A click
 * therefore never touches the picture directly. Both subscriptions last until the disable.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>An on/off button bound to one of the player's preferences: a click turns it over, and the picture
/// follows the preference wherever it is changed.</summary>
public sealed class BrekButtonSwitch : Behaviour
{
    const string offClipName = "Back";
    static readonly Color onColor = new(1f, 1f, 1f, 1f);
    static readonly Color offColor = new(0.5f, 0.5f, 0.5f, 1f);

    public ButtonType type;
    public List<Sprite> spriteList = new();
    public Button? btn;
    public CompositeDisposable? dis;

    protected override void OnEnable()
    {
        dis = new CompositeDisposable();
        btn = GameObject.GetComponent<Button>();
        var preference = PreferenceOf(type);
        // A type outside the switch yields null and leaves the button unbound.
        if (preference != null) rxBtn(preference);
    }

    /// <summary>
    /// Without this, a re-enabled button would hold two click subscriptions, and one click would
    /// flip the preference twice, back to where it was.
    /// </summary>
    protected override void OnDisable() => dis?.Clear();

    /// <summary>Binds the switch to <paramref name="typeEnable"/>: clicks invert it, and its value is shown.</summary>
    public void rxBtn(ReactiveProperty<bool> typeEnable)
    {
        if (btn == null)
        {
            Log.Warning($"Переключатель <b>{Name}</b> без кнопки");
            return;
        }
        dis ??= new CompositeDisposable();
        dis.Add(btn.OnClick.Subscribe(_ => Toggle(typeEnable)));
        var shown = btn.TargetGraphic as Image;
        // Subscribing emits the current value at once, so the picture is right before any click.
        dis.Add(typeEnable.Subscribe(on => Show(shown, on)));
    }

    static ReactiveProperty<bool>? PreferenceOf(ButtonType type) => type switch
    {
        ButtonType.sound => BrekPreferences.soundEnabled,
        ButtonType.camera => BrekPreferences.cameraEnabled,
        ButtonType.vibro => BrekPreferences.vibrationEnabled,
        ButtonType.light => BrekPreferences.lightEnabled,
        ButtonType.music => BrekPreferences.musicEnabled,
        _ => null,
    };

    static void Toggle(ReactiveProperty<bool> typeEnable)
    {
        // Subscribers run during this assignment, so the sound below is chosen by the new value.
        typeEnable.Value = !typeEnable.Value;
        if (typeEnable.Value) BrekSound.Click();
        else BrekSound.Play(offClipName, false, true, true);
    }

    void Show(Image? shown, bool on)
    {
        if (shown == null) return;
        // Sprite 0 is off and 1 is on; with fewer than two, the image is tinted instead.
        if (spriteList.Count >= 2) shown.Sprite = spriteList[on ? 1 : 0];
        else shown.Color = on ? onColor : offColor;
    }
}
