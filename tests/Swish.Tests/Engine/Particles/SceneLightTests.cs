/*
 * Checks how scene lights turn into the one tint that SceneLight.TintOf returns for a world. The
 * host is created with each test instance, before any light, and MakeLight adds lights whose
 * effect is then read back from that host's world.
 */
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Particles;

namespace Swish.Tests.Engine.Particles;

public class SceneLightTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static SceneLight MakeLight(string name, Color color, float intensity)
    {
        var light = new GameObject(name).AddComponent<SceneLight>();
        light.Color = color;
        light.Intensity = intensity;
        return light;
    }

    [Fact]
    public void The_tint_is_the_colour_times_the_intensity_with_full_alpha()
    {
        var light = MakeLight("light", new Color(1f, 0.5f, 0.2f, 0.3f), 1.5f);

        // Each colour channel is multiplied by 1.5 and may exceed 1, while the light's own alpha
        // of 0.3 is ignored.
        Assert.Equal(new Color(1.5f, 0.75f, 0.3f, 1f), light.Tint);
        Assert.Equal(light.Tint, SceneLight.TintOf(host.World));
    }

    [Fact]
    public void Without_an_enabled_light_the_field_is_drawn_untinted()
    {
        Assert.Equal(Color.White, SceneLight.TintOf(host.World));

        var light = MakeLight("light", new Color(0.2f, 0.2f, 0.2f), 1f);
        light.Enabled = false;

        Assert.Equal(Color.White, SceneLight.TintOf(host.World));
    }

    [Fact]
    public void The_light_enabled_last_counts_and_the_earlier_one_returns_when_it_goes()
    {
        MakeLight("day", Color.White, 0.5f);
        var flash = MakeLight("flash", new Color(1f, 0f, 0f), 2f);
        // Lights do not add up: red is 1 times 2, with nothing from the day light.
        Assert.Equal(new Color(2f, 0f, 0f), SceneLight.TintOf(host.World));

        flash.GameObject.SetActive(false);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), SceneLight.TintOf(host.World));
    }

    [Theory]
    [InlineData(float.NaN, 0.8f)]
    [InlineData(float.PositiveInfinity, 0.8f)]
    [InlineData(-1f, 0f)]
    public void An_intensity_that_is_no_brightness_is_refused_or_clamped(float intensity, float expected)
    {
        var light = MakeLight("light", Color.White, 0.8f);

        // NaN and infinity leave the earlier 0.8 in place, while -1 is clamped to 0.
        light.Intensity = intensity;

        Assert.Equal(expected, light.Intensity);
    }
}
