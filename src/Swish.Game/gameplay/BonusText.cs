using System.Numerics;
using Swish.Engine;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>One floating bonus label: it fades in, rises and fades out, then frees itself by going inactive.</summary>
public sealed class BonusText : Behaviour
{
    const string tweenId = "bonus_text";
    const float rise = 50f;

    public Text? text;

    /// <summary>The label's colour for each kind, by <see cref="TypeBonus"/> value; a kind past the end keeps
    /// the label's own colour.</summary>
    public Color[] kindColors = [];

    /// <summary>Writes the goal's label in the player's accent colour, lightened by this share towards white so
    /// it still reads over the goal's accent glow; below 0 the goal keeps its kind colour.</summary>
    public float goalAccentLight = -1f;

    Action? fadeOut, hide;

    public void Show(Vector3 localPos, TypeBonus t)
    {
        if (text == null)
        {
            Log.Warning($"BonusText <b>{Name}</b>: нет текста");
            return;
        }
        var label = text;
        label.Transform.LocalPosition = localPos;
        label.Color = BrekLab.Alpha(KindColor(t, label.Color), 0f);
        label.Value = Label(t, GameMode.Inst?.isRu ?? false);
        GameObject.SetActive(true);
        label.TweenAlpha(1f, 0.2f);
        label.Transform.TweenLocalPosition(localPos + new Vector3(0f, rise, 0f), 0.8f).SetEase(Ease.InSine).SetId(tweenId)
            .OnComplete(fadeOut ??= FadeOut);
    }

    void FadeOut() => text?.TweenAlpha(0f, 0.4f).SetId(tweenId).OnComplete(hide ??= Hide);

    void Hide() => GameObject.SetActive(false);

    Color KindColor(TypeBonus t, Color own)
    {
        if (t == TypeBonus.goal && goalAccentLight >= 0f && Setting.Inst is { } setting)
            return Color.Lerp(setting.accentColor.Value, Color.White, goalAccentLight).WithAlpha(1f);
        int kind = (int)t;
        return kind >= 0 && kind < kindColors.Length ? kindColors[kind] : own;
    }

    static string Label(TypeBonus t, bool isRu) => t switch
    {
        TypeBonus.goal => isRu ? "+1 в цель" : "+1 goal",
        TypeBonus.bounce => isRu ? "+1 отскок" : "+1 bounce",
        TypeBonus.perfect => isRu ? "+1 идеально" : "+1 perfect",
        TypeBonus.onethrow => isRu ? "+1 с одного броска" : "+1 one throw",
        _ => "",
    };
}
