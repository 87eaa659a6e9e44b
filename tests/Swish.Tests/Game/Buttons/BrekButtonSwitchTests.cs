/*
 * Tests BrekButtonSwitch, a toggle tied to one of the reactive properties in BrekPreferences. A
 * click inverts the preference, and the picture follows the preference rather than the click. The
 * preferences are static, so a test that needs a certain starting value sets it before building
 * its switch.
 */
using R3;
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.Tests.Game.Buttons;

public class BrekButtonSwitchTests : IDisposable
{
    readonly ButtonScene scene = new();

    public void Dispose() => scene.Dispose();

    public static TheoryData<ButtonType> Types => [ButtonType.sound, ButtonType.camera, ButtonType.vibro, ButtonType.light, ButtonType.music];

    /// <summary>
    /// Pairs each type with its preference independently of the switch under test. Music is the
    /// default arm, so a type added to Types needs an arm of its own here or it would be checked
    /// against the music preference.
    /// </summary>
    static ReactiveProperty<bool> PreferenceOf(ButtonType type) => type switch
    {
        ButtonType.sound => BrekPreferences.soundEnabled,
        ButtonType.camera => BrekPreferences.cameraEnabled,
        ButtonType.vibro => BrekPreferences.vibrationEnabled,
        ButtonType.light => BrekPreferences.lightEnabled,
        _ => BrekPreferences.musicEnabled,
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void A_click_turns_its_preference_over(ButtonType type)
    {
        var preference = PreferenceOf(type);
        // The starting value is read rather than assumed, so the test holds whichever way the
        // preference stands.
        bool before = preference.Value;
        var toggle = scene.Switch(type);

        scene.Click(toggle);
        Assert.Equal(!before, preference.Value);
        scene.Click(toggle);
        Assert.Equal(before, preference.Value);
    }

    [Fact]
    public void Turning_off_plays_the_switch_off_clip_and_turning_on_the_click()
    {
        // Starting from on makes the first click the one that turns off, which fixes the order of
        // the two clips.
        BrekPreferences.vibrationEnabled.Value = true;
        var toggle = scene.Switch(ButtonType.vibro);

        scene.Click(toggle);
        Assert.Equal(["Back"], scene.Players);
        scene.Click(toggle);
        Assert.Equal(["Back", "click"], scene.Players);
        Assert.True(BrekSound.FindBrekAudioSource("click")!.source.IsPlaying);
    }

    [Fact]
    public void The_picture_follows_the_preference_wherever_it_changes()
    {
        var sprites = ButtonScene.Sprites(2);
        BrekPreferences.soundEnabled.Value = true;
        var toggle = scene.Switch(ButtonType.sound, sprites);
        var image = toggle.GameObject.GetComponent<Image>()!;
        // Sprite 1 is the picture for on and sprite 0 the one for off.
        Assert.Same(sprites[1], image.Sprite);

        scene.Click(toggle);
        Assert.Same(sprites[0], image.Sprite);

        // Set directly, without a click, so the picture can only change if the switch observes the
        // preference.
        BrekPreferences.soundEnabled.Value = true;
        Assert.Same(sprites[1], image.Sprite);
    }

    [Fact]
    public void Without_two_sprites_the_picture_is_greyed_while_off()
    {
        BrekPreferences.musicEnabled.Value = false;
        // No sprites are passed, so the state shows as a tint: half grey while off, white while
        // on.
        var toggle = scene.Switch(ButtonType.music);
        var image = toggle.GameObject.GetComponent<Image>()!;
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), image.Color);

        scene.Click(toggle);

        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void A_disabled_switch_neither_clicks_nor_follows()
    {
        var sprites = ButtonScene.Sprites(2);
        BrekPreferences.soundEnabled.Value = true;
        var toggle = scene.Switch(ButtonType.sound, sprites);
        var image = toggle.GameObject.GetComponent<Image>()!;

        toggle.Enabled = false;
        scene.Click(toggle);
        Assert.True(BrekPreferences.soundEnabled.Value);
        // The disabled switch misses this change and keeps the picture for on; enabling it again
        // must pick up the current value.
        BrekPreferences.soundEnabled.Value = false;
        Assert.Same(sprites[1], image.Sprite);

        toggle.Enabled = true;
        Assert.Same(sprites[0], image.Sprite);
        scene.Click(toggle);
        Assert.True(BrekPreferences.soundEnabled.Value);
    }
}
