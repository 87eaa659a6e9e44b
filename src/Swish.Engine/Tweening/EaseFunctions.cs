/*
 * Reshapes a tween's linear progress within one loop; Tween.Advance passes the result to
 * ApplyProgress as the blend factor between start and end. Evaluate is the only entry point: it
 * cleans the input, then picks a formula or a private helper. The helpers do no range check of
 * their own and rely on that clamping. Nothing here holds state, so equal inputs give equal
 * results.
 */
namespace Swish.Engine.Tweening;

/// <summary>The standard Penner easing curves: each maps progress 0..1 to eased progress, 0 to 0 and 1 to 1;
/// back and elastic curves overshoot in between.</summary>
public static class EaseFunctions
{
    /// <summary>
    /// Sets how far the back curves overshoot: InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// A factor in radians, not a length of time: multiplied by 10t, it gives one full wave per 0.3
    /// of progress.
    /// </summary>
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>Eased progress at <paramref name="t"/>, which is clamped to [0, 1].</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Math.Clamp lets NaN through, so NaN is turned into 0 first.
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        // Linear and undefined enum values fall to the last arm. The expo arms test their end
        // point because the power never reaches zero: InExpo would start at 2^-10.
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f + (BackOvershoot + 1f) * MathF.Pow(t - 1f, 3f) + BackOvershoot * (t - 1f) * (t - 1f),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// Both halves meet at 0.5; with power 2, t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
    /// </summary>
    static float InOutPower(float t, int power) =>
        t < 0.5f
            ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power)
            : 1f - MathF.Pow(-2f * t + 2f, power) / 2f;

    static float InOutExpo(float t)
    {
        if (t == 0f || t == 1f) return t;
        return t < 0.5f
            ? MathF.Pow(2f, 20f * t - 10f) / 2f
            : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    static float InOutBack(float t)
    {
        const float c = BackInOutOvershoot;
        // Each half is a back curve over doubled progress, scaled to half height.
        return t < 0.5f
            ? 2f * t * 2f * t * ((c + 1f) * 2f * t - c) / 2f
            : ((2f * t - 2f) * (2f * t - 2f) * ((c + 1f) * (2f * t - 2f) + c) + 2f) / 2f;
    }

    static float InElastic(float t)
    {
        if (t == 0f || t == 1f) return t;
        return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
    }

    static float OutElastic(float t)
    {
        // Without this, t = 1 would give about 1.0005.
        if (t == 0f || t == 1f) return t;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
    }

    static float InOutElastic(float t)
    {
        if (t == 0f || t == 1f) return t;
        float wave = MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -MathF.Pow(2f, 20f * t - 10f) * wave / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    static float OutBounce(float t)
    {
        // n equals d squared, so the first arc reaches exactly 1 at t = 1/d.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // Shifting t centres the arc on its low point: t = 0.5 becomes about -0.045 and gives
        // 0.765625.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
