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
        var l = light;
        tweens.Kill(Name);
        tweens.To(() => l.Intensity, v => l.Intensity = v, intensity, timeShow).SetEase(Ease.OutSine).SetId(Name).SetTarget(l)
            .OnComplete(() => tweens.To(() => l.Intensity, v => l.Intensity = v, defaultIntensity, timeHide)
                .SetEase(Ease.InSine).SetDelay(timeDelay).SetId(Name).SetTarget(l));
        tweens.To(() => l.Color, c => l.Color = c, color, timeShow).SetEase(Ease.OutSine).SetId(Name).SetTarget(l)
            .OnComplete(() => tweens.To(() => l.Color, c => l.Color = c, defaultColor, timeHide)
                .SetEase(Ease.InSine).SetDelay(timeDelay).SetId(Name).SetTarget(l)
                .OnComplete(() => priority = 0f));
    }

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
