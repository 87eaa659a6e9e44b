using System.Numerics;
using Swish.Engine;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The light of a goal spreading from the ring: a soft accent glow centred on the hoop flares up and
/// grows outwards over the field as it fades; with reduced motion, a calm highlight instead, the glow at its full size
/// rising and fading softly.</summary>
public sealed class GoalGlow : Behaviour
{
    const string tweenId = "goal_glow";

    public Image? glow;
    public float startScale = 0.2f;
    public float peakAlpha = 0.85f;
    public float riseTime = 0.08f;
    public float spreadTime = 0.7f;

    public float calmAlpha = 0.4f;
    public float calmTime = 0.4f;

    Action? fade, calmFade;

    protected override void Start()
    {
        if (glow != null) glow.Color = BrekLab.Alpha(glow.Color, 0f);
        this.Subscribe(BrekShareData.MSG_GOAL, _ => Flare());
    }

    void Flare()
    {
        if (glow == null) return;
        var image = glow;
        World.Tweens.Kill(tweenId);
        if (AccessOptions.MotionReduced(World))
        {
            Highlight(image);
            return;
        }
        image.Transform.LocalScale = new Vector3(startScale);
        var accent = Setting.Inst?.accentColor.Value ?? image.Color;
        image.Color = BrekLab.Alpha(accent, 0f);
        image.Transform.TweenScale(1f, spreadTime).SetEase(Ease.OutCubic).SetId(tweenId);
        image.TweenAlpha(peakAlpha, riseTime).SetEase(Ease.OutSine).SetId(tweenId)
            .OnComplete(fade ??= Fade);
    }

    // Reduced motion: the glow at its full size comes up softly, not as bright, and goes as softly.
    void Highlight(Image image)
    {
        image.Transform.LocalScale = Vector3.One;
        var accent = Setting.Inst?.accentColor.Value ?? image.Color;
        image.Color = BrekLab.Alpha(accent, 0f);
        image.TweenAlpha(calmAlpha, calmTime).SetEase(Ease.InOutSine).SetId(tweenId).OnComplete(calmFade ??= CalmFade);
    }

    void CalmFade() => glow?.TweenAlpha(0f, calmTime * 2f).SetEase(Ease.InOutSine).SetId(tweenId);

    void Fade() => glow?.TweenAlpha(0f, spreadTime - riseTime).SetEase(Ease.InQuad).SetId(tweenId);
}
