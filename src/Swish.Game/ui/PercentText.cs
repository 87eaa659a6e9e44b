/*
 * Subscribes to the slider on enable and passes its values through Show, which rewrites the label
 * only when the rounded percentage changes.
 */
using System.Globalization;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Shows a slider's value as a whole percentage of 1 ("80%" for 0.8) while enabled.</summary>
public sealed class PercentText : Behaviour
{
    public BrekSlider? source;
    public Text? text;

    /// <summary>
    /// Starts outside the normal percentages so that the first value, even 0, gets written.
    /// </summary>
    int shown = int.MinValue;

    protected override void OnEnable()
    {
        if (source == null || text == null) return;
        source.sliderValue.Subscribe(Show).AddToDisable(this);
    }

    void Show(float value)
    {
        // NaN and infinities show as 0%; halves round to even, so 0.125 gives 12.
        int percent = float.IsFinite(value) ? (int)MathF.Round(value * 100f) : 0;
        if (percent == shown) return;
        shown = percent;
        text!.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
