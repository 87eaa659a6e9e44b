using R3;
using Swish.Engine;
using Swish.Engine.Reactive;

namespace Swish.Game;

/// <summary>The options panel: binds its six toggles and its size slider to the player's preferences each time
/// it opens, shows the size controls only where the game uses them, and draws a new accent colour on request.</summary>
public sealed partial class ChooseScreen : Behaviour
{
    public BrekToogle? sound;
    public BrekToogle? vibration;
    public BrekToogle? endless;
    public BrekToogle? random_size;
    public BrekToogle? control;
    public BrekSlider? size;
    public BrekToogle? aim_guide;

    protected override void OnEnable()
    {
        sound ??= BrekToogle.GetToggle("sound");
        vibration ??= BrekToogle.GetToggle("vibration");
        endless ??= BrekToogle.GetToggle("endless");
        control ??= BrekToogle.GetToggle("control");
        random_size ??= BrekToogle.GetToggle("random_size");
        size ??= BrekSlider.GetSlider("size");
        aim_guide ??= BrekToogle.GetToggle("aim_guide");

        Bind(sound, BrekPreferences.soundEnabled.Value, b => BrekPreferences.soundEnabled.Value = b);
        Bind(vibration, BrekPreferences.vibrationEnabled.Value, b => BrekPreferences.vibrationEnabled.Value = b);
        Bind(control, BrekPreferences.modeControl.Value == 1, b => BrekPreferences.modeControl.Value = b ? 1 : 0);
        Bind(aim_guide, NewPlayer.GuideKept, b => NewPlayer.GuideKept = b);
        Bind(endless, BrekPreferences.endlessModeEnabled.Value, b =>
        {
            BrekPreferences.endlessModeEnabled.Value = b;
            Show(random_size, b);
            Show(size, b && random_size?.isOn.Value != true);
        });
        Bind(random_size, BrekPreferences.randomSizeEnabled.Value, b =>
        {
            BrekPreferences.randomSizeEnabled.Value = b;
            Show(size, !b && endless?.isOn.Value == true);
        });
        if (size != null)
        {
            size.sliderValue.Value = BrekPreferences.sizeMain.Value;
            size.sliderValue.Subscribe(v => BrekPreferences.sizeMain.Value = v).AddToDisable(this);
        }
    }

    void Bind(BrekToogle? toggle, bool stored, Action<bool> onValue)
    {
        if (toggle == null) return;
        toggle.isOn.Value = stored;
        toggle.isOn.Subscribe(onValue).AddToDisable(this);
    }

    static void Show(Component? control, bool shown) => control?.GameObject.SetActive(shown);

    /// <summary>Draws, stores and shows a new random accent colour.</summary>
    public void BtnClickRandomColor()
    {
        var setting = Setting.Inst;
        if (setting != null) setting.accentColor.Value = setting.GetSaveAccentColor(true);
        ShowInterstitial();
    }

    /// <summary>Where the advertising asks for an interstitial after a new colour.</summary>
    partial void ShowInterstitial();
}
