using Swish.Engine.Tweening;

namespace Swish.Engine.Particles;

/// <summary>A multiplier over a particle's life: from <see cref="Start"/> at birth to <see cref="End"/> at
/// death, shaped by an ease.</summary>
public readonly record struct ParticleCurve
{
    public ParticleCurve(float start, float end, Ease ease = Ease.Linear)
    {
        Start = float.IsFinite(start) ? start : 1f;
        End = float.IsFinite(end) ? end : 1f;
        Ease = ease;
    }

    public float Start { get; }
    public float End { get; }
    public Ease Ease { get; }

    /// <summary>The same multiplier all life long.</summary>
    public static ParticleCurve Constant(float value) => new(value, value);

    /// <summary>The multiplier at a fraction of the life in [0, 1].</summary>
    public float Evaluate(float lifeFraction) =>
        Start == End ? Start : Start + (End - Start) * EaseFunctions.Evaluate(Ease, lifeFraction);
}
