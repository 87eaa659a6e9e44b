using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The kit's slider: mirrors a UI slider's value into <see cref="sliderValue"/> and keeps it in the
/// preference store under <see cref="nameSlider"/>. The slider drives the value, never the other way round.</summary>
public sealed class BrekSlider : Behaviour
{
    public string nameSlider = "";
    public Slider? slider;
    /// <summary>The value; what the scene sets is the default while nothing is stored.</summary>
    public ReactiveProperty<float> sliderValue = new();

    /// <summary>The loaded slider of that name, active or not; nothing, with an error line, when there is none.</summary>
    public static BrekSlider? GetSlider(string nameObject)
    {
        var found = World.Current?.FindAll<BrekSlider>(includeInactive: true).Find(s => s.nameSlider == nameObject);
        if (found == null) Log.Error("Слайдера с именем <b>" + nameObject + ">/b> не существует");
        return found;
    }

    protected override void Awake()
    {
        slider ??= GameObject.GetComponent<Slider>();
        float fallback = float.IsFinite(sliderValue.Value) ? sliderValue.Value : 0f;
        float stored = World.Preferences.GetFloat(nameSlider, fallback);
        // A damaged value (not a number, or off the track) falls back to the scene's; the slider's own
        // clamp keeps any other value on its track.
        sliderValue.Value = float.IsFinite(stored) ? stored : fallback;
        if (slider == null) return;
        slider.Value = sliderValue.Value;
        sliderValue.Value = slider.Value;
    }

    protected override void OnEnable()
    {
        if (slider == null) return;
        var watched = slider;
        Observable.EveryValueChanged(watched, s => s.Value).Subscribe(v =>
        {
            World.Preferences.SetFloat(nameSlider, v);
            sliderValue.Value = v;
        }).AddToDisable(this);
    }
}
