using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.Tweening;

namespace Swish.Game;

/// <summary>Flashes the scene light and brings it back to rest. A flash of lower priority than the one in
/// progress is ignored; an equal or higher one replaces it.</summary>
public sealed class LightEffect : Behaviour
{

    public SceneLight? light;
    public Color defaultColor = Color.White;
    public float defaultIntensity = 1f;

    /// <summary>Priority of the flash in progress; 0 when none.</summary>
    public float priority;

    static readonly TweenProperty<SceneLight, float> Intensity =
        new(TweenMember.None, static l => l.Intensity, static (l, v) => l.Intensity = v);

    static readonly TweenProperty<SceneLight, Color> LightColor =
        new(TweenMember.None, static l => l.Color, static (l, c) => l.Color = c);

    // The way back to rest of the flash in progress: a new flash kills the old one's tweens before it
    // sets these, so they always belong to the one flash whose callbacks can still run.
    [NotCopied] SceneLight? flashed;
    [NotCopied] float hideDelay, hideTime;
    Action? hideIntensity, hideColor, rest;

    /// <summary>The world's one instance, inactive ones included.</summary>
    public static LightEffect? Inst => SingleInstance.Of<LightEffect>();

    public void ShowFlash(Color color, float intensity, float timeShow, float timeDelay, float timeHide, float prior)
    {
        if (priority > prior) return;
        if (light == null)
        {
            Log.Warning($"LightEffect <b>{Name}</b>: нет света для вспышки");
            return;
        }
        priority = prior;
        var tweens = World.Tweens;
        tweens.Kill(Name);
        (flashed, hideDelay, hideTime) = (light, timeDelay, timeHide);
        tweens.To(light, Intensity, intensity, timeShow).SetEase(Ease.OutSine).SetId(Name)
            .OnComplete(hideIntensity ??= HideIntensity);
        tweens.To(light, LightColor, color, timeShow).SetEase(Ease.OutSine).SetId(Name)
            .OnComplete(hideColor ??= HideColor);
    }

    void HideIntensity() =>
        World.Tweens.To(flashed!, Intensity, defaultIntensity, hideTime).SetEase(Ease.InSine).SetDelay(hideDelay).SetId(Name);

    void HideColor() =>
        World.Tweens.To(flashed!, LightColor, defaultColor, hideTime).SetEase(Ease.InSine).SetDelay(hideDelay).SetId(Name)
            .OnComplete(rest ??= Rest);

    void Rest() => priority = 0f;

    /// <summary>Puts the light back to rest at once, cancelling any flash and its way back.</summary>
    public void SetDefault()
    {
        World.Tweens.Kill(Name);
        if (light != null)
        {
            light.Color = defaultColor;
            light.Intensity = defaultIntensity;
        }
        priority = 0f;
    }
}
