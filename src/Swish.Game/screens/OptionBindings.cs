using R3;
using Swish.Engine;
using Swish.Engine.Reactive;

namespace Swish.Game;

/// <summary>Ties a panel's controls to their options while the panel is open: a control shows its option's value
/// when the panel opens and follows it (a key can change an option under an open panel), and the option takes
/// every value the control is given.</summary>
public sealed class OptionBindings : Behaviour
{
    [NotCopied] readonly List<Action<OptionBindings>> ties = new();

    /// <summary>Ties a control's value to an option, both ways.</summary>
    public void Tie<T>(ReactiveProperty<T> control, Func<World, ReactiveProperty<T>> option) => ties.Add(self =>
    {
        var value = option(self.World);
        value.Subscribe(v => control.Value = v).AddToDisable(self);
        control.Subscribe(v => value.Value = v).AddToDisable(self);
    });

    /// <summary>Ties a slider to an option: the option moves the slider, and the slider's value goes to the option.</summary>
    public void Tie(BrekSlider slider, Func<World, ReactiveProperty<float>> option) => ties.Add(self =>
    {
        var value = option(self.World);
        value.Subscribe(v =>
        {
            if (slider.slider != null) slider.slider.Value = v;
            slider.sliderValue.Value = v;
        }).AddToDisable(self);
        slider.sliderValue.Subscribe(v => value.Value = v).AddToDisable(self);
    });

    protected override void OnEnable()
    {
        foreach (var tie in ties) tie(this);
    }
}
