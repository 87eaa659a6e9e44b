/*
 * Pins down the easing curves through EaseFunctions.Evaluate, which takes a curve and a progress
 * value and returns the eased value. Fixed samples check the shape of the curves, while two sweeps
 * check general rules: ends at 0 and 1 without jumps, and a steady rise for the curves that should
 * have one. The rest covers overshoot and progress outside the valid range. There is no shared
 * state, so the cases can run in any order.
 */
using Swish.Engine.Tweening;

namespace Swish.Tests.Engine.Tweening;

public class EaseFunctionsTests
{
    /// <summary>
    /// Read from the enum, so a newly added ease is swept for its ends and jumps without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    /// <summary>
    /// Listed by hand because the back, elastic and bounce curves turn back on their way; a new
    /// ease that only rises has to be added here.
    /// </summary>
    public static TheoryData<Ease> SteadyEases() => new(
        Ease.Linear, Ease.InSine, Ease.OutSine, Ease.InOutSine, Ease.InQuad, Ease.OutQuad, Ease.InOutQuad,
        Ease.InCubic, Ease.OutCubic, Ease.InOutCubic, Ease.InQuart, Ease.OutQuart, Ease.InOutQuart,
        Ease.InExpo, Ease.OutExpo, Ease.InOutExpo);

    /// <summary>
    /// Many rows follow from one another. An out curve is 1 minus its in curve at 1 - t: OutQuad at
    /// 0.25 is 1 - 0.75² = 0.4375. An in-out curve at 0.25 is usually half the in curve at 0.5, as
    /// with cubic, 0.125 / 2 = 0.0625, but the back and elastic rows don't follow that halving.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.0119694f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void Curves_give_the_standard_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 5);

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_ends_at_1_and_has_no_jumps(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
        for (int i = 0; i < 1000; i++)
        {
            float step = EaseFunctions.Evaluate(ease, (i + 1) / 1000f) - EaseFunctions.Evaluate(ease, i / 1000f);
            // With steps of 0.001 the limit allows a slope of up to 50, enough for the steep
            // elastic parts, yet catches a break between two pieces of a curve.
            Assert.True(MathF.Abs(step) < 0.05f, $"{ease} jumps by {step} after t = {i / 1000f}");
        }
    }

    [Theory]
    [MemberData(nameof(SteadyEases))]
    public void Curves_without_overshoot_rise_steadily_within_0_and_1(Ease ease)
    {
        float previous = 0f;
        for (int i = 0; i <= 100; i++)
        {
            float value = EaseFunctions.Evaluate(ease, i / 100f);
            // The lower bound moves up with the last value, so a dip fails; the 1e-6 only absorbs
            // float rounding.
            Assert.InRange(value, previous - 1e-6f, 1f + 1e-6f);
            previous = value;
        }
    }

    [Fact]
    public void Back_out_overshoots_past_the_end_before_settling()
    {
        Assert.InRange(EaseFunctions.Evaluate(Ease.OutBack, 0.7f), 1.05f, 1.12f);
        Assert.True(EaseFunctions.Evaluate(Ease.InBack, 0.3f) < 0f);
    }

    [Fact]
    public void Progress_outside_0_to_1_is_held_at_the_ends()
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.OutQuad, -2f));
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.OutBack, 3f), 5);
        // NaN needs its own care, since an ordinary clamp passes it through; it has to count as
        // the start.
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.InQuad, float.NaN));
    }
}
