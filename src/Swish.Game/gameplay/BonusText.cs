using System.Numerics;
using Swish.Engine;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>One floating bonus label: it fades in, rises and fades out, then frees itself by going inactive. Shown
/// where another label of its layer still stands, it moves up until it clears it, so labels never overlap.</summary>
public sealed class BonusText : Behaviour
{
    const string tweenId = "bonus_text";
    const float rise = 50f;

    /// <summary>Room kept between two labels' letters.</summary>
    const float gap = 6f;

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
        localPos = ClearOfOthers(label, localPos);
        GameObject.SetActive(true);
        label.TweenAlpha(1f, 0.2f);
        label.Transform.TweenLocalPosition(localPos + new Vector3(0f, rise, 0f), 0.8f).SetEase(Ease.InSine).SetId(tweenId)
            .OnComplete(fadeOut ??= FadeOut);
    }

    // Each step lifts the label just over one label it overlaps; a label moved up can only meet labels above it.
    Vector3 ClearOfOthers(Text label, Vector3 localPos)
    {
        if (Transform.Parent is not { } layer) return localPos;
        for (int step = 0; step < layer.ChildCount; step++)
        {
            var (min, max) = Ink(label);
            float lift = 0f;
            for (int i = 0; i < layer.ChildCount; i++)
            {
                var other = layer.GetChild(i);
                if (other == Transform || !other.GameObject.ActiveSelf || other.GameObject.GetComponent<BonusText>()?.text is not { } text)
                    continue;
                var (oMin, oMax) = Ink(text);
                bool overlaps = min.X < oMax.X && oMin.X < max.X && min.Y < oMax.Y + gap && oMin.Y < max.Y + gap;
                if (overlaps) lift = MathF.Max(lift, oMax.Y + gap - min.Y);
            }
            if (lift <= 0f) break;
            float scale = label.Transform.LossyScale.Y;
            localPos.Y += scale > 0f ? lift / scale : lift;
            label.Transform.LocalPosition = localPos;
        }
        return localPos;
    }

    /// <summary>Where a label's letters stand in world space: its text's laid-out size around its rectangle's centre.</summary>
    static (Vector2 Min, Vector2 Max) Ink(Text text)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        text.RectTransform!.GetWorldCorners(corners);
        var centre = new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f;
        var scale = text.Transform.LossyScale;
        var half = text.GetLayout().Size * new Vector2(scale.X, scale.Y) / 2f;
        return (centre - half, centre + half);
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
