/*
 * Checks the state number a BrekButton keeps and what follows from it: the sprite on its image,
 * the sound of a click and what survives being disabled. Each test builds its button through
 * ButtonScene, whose callback sets the button up while it is still inactive, then clicks it and
 * reads the state, the image and the played clip names. The test framework makes a new instance
 * per test, so no state or recorded click carries over.
 */
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.Tests.Game.Buttons;

public class BrekButtonStateTests : IDisposable
{
    readonly ButtonScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0, new[] { 1, 0, 1 })]
    [InlineData(1, new[] { 1, 0, 1 })]
    [InlineData(3, new[] { 1, 2, 0 })]
    public void Each_click_of_an_auto_state_image_button_advances_its_state_and_publishes_nothing(int spriteCount, int[] states)
    {
        // With three sprites the state wraps at their count, giving 1, 2, 0. With none or one it
        // still alternates between two states, giving 1, 0, 1.
        var sprites = ButtonScene.Sprites(spriteCount);
        var button = scene.ImageButton("sound", b =>
        {
            b.isAutoChangeState = true;
            b.sprites.AddRange(sprites);
        });
        var image = button.GameObject.GetComponent<Image>()!;
        var seen = new List<int>();

        foreach (var _ in states)
        {
            scene.Click(button);
            seen.Add(button.state.Value);
            // A state without a sprite of its own keeps the one shown before (here always the first).
            var expected = spriteCount == 0 ? null : sprites[button.state.Value < spriteCount ? button.state.Value : 0];
            Assert.Same(expected, image.Sprite);
        }

        Assert.Equal(states, seen);
        Assert.Empty(scene.Published);
    }

    [Fact]
    public void The_click_sound_is_the_one_of_the_state_before_the_click()
    {
        var button = scene.ImageButton("mode", b =>
        {
            b.isAutoChangeState = true;
            b.sprites.AddRange(ButtonScene.Sprites(3));
            b.soundNames.AddRange(["goal_0", "-", "bounce_0"]);
        });

        // The clicks happen in states 0, 1 and 2. The second finds "-" in the list and adds no
        // player, so the names stay as they were until the third plays "bounce_0".
        scene.Click(button);
        Assert.Equal(["goal_0"], scene.Players);
        scene.Click(button);
        Assert.Equal(["goal_0"], scene.Players);
        scene.Click(button);
        Assert.Equal(["goal_0", "bounce_0"], scene.Players);
    }

    [Fact]
    public void The_state_survives_a_disable_and_its_sprite_is_shown_again_on_enable()
    {
        var sprites = ButtonScene.Sprites(3);
        var button = scene.ImageButton("mode", b => b.sprites.AddRange(sprites));
        var image = button.GameObject.GetComponent<Image>()!;
        Assert.Same(sprites[0], image.Sprite);

        // The state changes while the object is inactive and the image is emptied, so the sprite
        // seen afterwards can only have been set by enabling.
        button.GameObject.SetActive(false);
        button.state.Value = 2;
        image.Sprite = null;
        button.GameObject.SetActive(true);

        Assert.Equal(2, button.state.Value);
        Assert.Same(sprites[2], image.Sprite);
    }

    [Fact]
    public void Enabling_an_image_button_again_allocates_nothing_and_it_still_shows_its_state_and_clicks()
    {
        var sprites = ButtonScene.Sprites(3);
        var button = scene.ImageButton("mode", b =>
        {
            b.isAutoChangeState = true;
            b.sprites.AddRange(sprites);
        });
        var image = button.GameObject.GetComponent<Image>()!;
        long allocated = 0;
        for (int i = 0; i < 40; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            button.GameObject.SetActive(false);
            button.GameObject.SetActive(true);
            // The first 35 rounds are warm-up; only the last five count towards the total.
            if (i >= 35) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        scene.Click(button);
        Assert.Equal(1, button.state.Value);
        Assert.Same(sprites[1], image.Sprite);
    }

    [Fact]
    public void The_image_colour_is_kept_when_the_image_is_found()
    {
        var button = scene.ImageButton("play");

        // ButtonScene colours the image before it adds the button, so startColor has to come from
        // the image.
        Assert.Equal(button.GameObject.GetComponent<Image>()!.Color, button.startColor);
    }
}
