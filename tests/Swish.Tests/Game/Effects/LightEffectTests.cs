/*
 * Runs flashes of a LightEffect on a scene light at 100 frames per second and samples the light at
 * chosen moments. ShowFlash takes over the light for a rise, a hold and a return to rest, and its
 * priority decides whether a later flash may replace it. SetDefault ends that cycle early, and the
 * tests check that nothing of the old flash survives it.
 */
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Particles;
using Swish.Game;

namespace Swish.Tests.Game.Effects;

public class LightEffectTests : IDisposable
{
    static readonly Color rest = new(0.85f, 0.9f, 1f);
    static readonly Color gold = new(1f, 0.8f, 0.1f);
    static readonly Color red = new(1f, 0.1f, 0.1f);

    readonly HeadlessHost host = new(framesPerSecond: 100);
    readonly SceneLight light;
    readonly LightEffect effect;

    public LightEffectTests()
    {
        // The light starts with the same colour and intensity as the effect's defaults, so one
        // pair of values describes rest before and after a flash.
        light = new GameObject("light").AddComponent<SceneLight>();
        light.Color = rest;
        light.Intensity = 1f;
        effect = new GameObject("light_effect").AddComponent(new LightEffect
        {
            light = light,
            defaultColor = rest,
            defaultIntensity = 1f,
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Peak intensity 2, 0.2 s rise, 0.3 s hold, 0.4 s return, priority 2: the peak lasts from 0.2
    /// s to 0.5 s and the flash is over at 0.9 s.
    /// </summary>
    void GoalFlash() => effect.ShowFlash(gold, 2f, 0.2f, 0.3f, 0.4f, 2f);

    [Fact]
    public void A_flash_rises_holds_and_returns_to_rest_then_frees_its_priority()
    {
        GoalFlash();
        Assert.Equal(2f, effect.priority);

        host.StepSeconds(0.1);
        Assert.InRange(light.Intensity, 1.2f, 1.9f);
        host.StepSeconds(0.15);
        Assert.Equal(2f, light.Intensity);
        Assert.Equal(gold, light.Color);
        host.StepSeconds(0.2);
        Assert.Equal(2f, light.Intensity);

        host.StepSeconds(0.5);
        Assert.Equal(1f, light.Intensity);
        Assert.Equal(rest, light.Color);
        Assert.Equal(0f, effect.priority);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, true)]
    [InlineData(3f, true)]
    public void A_flash_during_a_goal_flash_needs_at_least_its_priority(float prior, bool replaces)
    {
        GoalFlash();
        host.StepSeconds(0.1);

        effect.ShowFlash(red, 3f, 0.1f, 0.1f, 0.1f, prior);
        // Now 0.25 s after the goal flash began and 0.15 s after the second: whichever one owns
        // the light is in its hold, so exact peak values can be compared.
        host.StepSeconds(0.15);

        Assert.Equal(replaces ? red : gold, light.Color);
        Assert.Equal(replaces ? 3f : 2f, light.Intensity);
        Assert.Equal(replaces ? prior : 2f, effect.priority);
    }

    /// <summary>
    /// The interruption comes once during the rise (0.1 s) and once during the hold (0.3 s).
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.3)]
    public void SetDefault_rests_the_light_at_once_and_the_interrupted_flash_never_comes_back(double after)
    {
        GoalFlash();
        host.StepSeconds(after);

        effect.SetDefault();

        Assert.Equal(rest, light.Color);
        Assert.Equal(1f, light.Intensity);
        Assert.Equal(0f, effect.priority);
        // Longer than the 0.9 s flash, so a leftover tween would have changed the light by now.
        host.StepSeconds(1.5);
        Assert.Equal(rest, light.Color);
        Assert.Equal(1f, light.Intensity);
        Assert.False(host.World.Tweens.IsTweening(effect.Name));
    }

    [Fact]
    public void After_SetDefault_a_low_priority_flash_is_accepted_again()
    {
        GoalFlash();
        host.StepSeconds(0.1);
        effect.SetDefault();

        // Priority 1 would lose against the goal flash's 2, so acceptance shows that SetDefault
        // also released the priority.
        effect.ShowFlash(red, 1.5f, 0.1f, 0.1f, 0.1f, 1f);
        host.StepSeconds(0.15);

        Assert.Equal(red, light.Color);
        Assert.Equal(1f, effect.priority);
    }

    [Fact]
    public void Inst_finds_the_scenes_effect_even_while_it_is_inactive()
    {
        effect.GameObject.SetActive(false);

        Assert.Same(effect, LightEffect.Inst);
    }
}
