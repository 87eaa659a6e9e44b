/*
 * Checks what a click on a BrekButton does: which sound it plays, what it publishes and when it
 * counts at all. ButtonScene creates the buttons and simulates the pointer, and collects the
 * published buttons in Published and the sound players in Players. Buttons with an image and plain
 * ones are both covered, since a click has to reach the same stream from either. The configure
 * callbacks set sounds and state while the button is being created.
 */
using R3;
using Swish.Game;

namespace Swish.Tests.Game.Buttons;

public class BrekButtonClickTests : IDisposable
{
    readonly ButtonScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// An empty list and "-" mean silence, an empty name means the standard click, and any other
    /// name is the clip itself.
    /// </summary>
    public static TheoryData<string[], string[]> SoundCases => new()
    {
        { [], [] },
        { ["-"], [] },
        { [""], ["click"] },
        { ["goal_0"], ["goal_0"] },
    };

    [Theory]
    [MemberData(nameof(SoundCases))]
    public void A_click_plays_the_sound_of_the_state_and_is_published_after_it(string[] soundNames, string[] played)
    {
        var button = scene.ImageButton("play", b => b.soundNames.AddRange(soundNames));
        // Stays null until a click is published. Taking the players inside the subscriber shows
        // that the sound had already started by then.
        string[]? playersWhenPublished = null;
        BrekButton.onClick.Subscribe(_ => playersWhenPublished = scene.Players);

        scene.Click(button);

        Assert.Equal(played, playersWhenPublished);
        Assert.All(BrekSound.clips, c => Assert.True(c.source.IsPlaying));
        Assert.Equal([button], scene.Published);
    }

    [Fact]
    public void A_state_beyond_the_sound_list_is_silent()
    {
        var button = scene.ImageButton("play", b =>
        {
            // One sound covers state 0 only. State 1 has no entry, and the click is published
            // without a sound and without an error.
            b.soundNames.Add("goal_0");
            b.state.Value = 1;
        });

        scene.Click(button);

        Assert.Empty(scene.Players);
        Assert.Single(scene.Published);
    }

    [Fact]
    public void A_press_without_its_release_over_the_button_publishes_nothing()
    {
        var button = scene.ImageButton("play", b => b.soundNames.Add(""));

        scene.Press(button);
        // 500 units from the centre is meant to be well off the button, so the press doesn't
        // become a click.
        scene.ReleaseAt(ButtonScene.CentreOf(button) + new System.Numerics.Vector2(0, 500));

        Assert.Empty(scene.Published);
        Assert.Empty(scene.Players);
    }

    [Fact]
    public void Subscribers_by_name_get_only_the_clicks_of_their_name()
    {
        var play = scene.ImageButton("play");
        var more = scene.PlainButton("more");
        var heard = new List<string>();
        // The click stream is static, so the subscription is ended with the test to keep it from
        // hearing later ones.
        using var _ = BrekButton.AsObservable("more", b => heard.Add(b.nameObject));

        scene.Click(play);
        scene.Click(more);
        scene.Click(play);

        Assert.Equal(["more"], heard);
        Assert.Equal([play, more, play], scene.Published);
    }

    [Fact]
    public void A_button_without_an_image_clicks_through_its_ui_button_even_when_it_is_not_interactable()
    {
        var button = scene.PlainButton("back_play", b =>
        {
            b.isAutoChangeState = true;
            b.soundNames.Add("");
        });
        button.btn!.Interactable = false;

        scene.Click(button);
        scene.Click(button);

        Assert.Equal([button, button], scene.Published);
        // Without an image the state stays at 0 after two clicks, even though automatic change is
        // on.
        Assert.Equal(0, button.state.Value);
        Assert.Null(button.image);
        // Two clicks, but one player: the second click restarts the first one's.
        Assert.Equal(["click"], scene.Players);
    }

    [Fact]
    public void Disabling_ends_the_clicks_and_enabling_again_does_not_double_them()
    {
        var button = scene.ImageButton("play");

        button.Enabled = false;
        scene.Click(button);
        Assert.Empty(scene.Published);

        button.Enabled = true;
        scene.Click(button);
        // Published keeps the clicks of the whole test, so one entry shows both that the disabled
        // click was lost and that enabling subscribed only once.
        Assert.Equal([button], scene.Published);
    }
}
