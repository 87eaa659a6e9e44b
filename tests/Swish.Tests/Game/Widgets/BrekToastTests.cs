/*
 * Checks BrekToast through its static Show: the text changes at once, while the opacity rises,
 * holds and falls as the host steps. Toast builds the object with its CanvasGroup and Text and
 * runs one frame, after which it waits inactive. The tests then sample the alpha at moments clear
 * of the fades, 0.9 and 1.3 seconds after a Show.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;
using Swish.Tests.Engine.UI;

namespace Swish.Tests.Game.Widgets;

public sealed class BrekToastTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own scene.
    /// </summary>
    readonly UiScene ui = new();

    BrekToast Toast()
    {
        var rect = ui.Element("Toast", new Vector2(100f), new Vector2(900f, 300f));
        rect.GameObject.AddComponent<CanvasGroup>();
        var label = ui.Element("Text", new Vector2(100f), new Vector2(900f, 300f), rect);
        label.GameObject.AddComponent<Text>();
        var toast = rect.GameObject.AddComponent<BrekToast>();
        // The toast hides itself during this frame; a Show made earlier would not meet the waiting
        // state the tests start from.
        ui.Host.Step();
        return toast;
    }

    static float Alpha(BrekToast toast) => toast.GameObject.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void The_toast_waits_hidden_until_shown()
    {
        var toast = Toast();
        Assert.False(toast.GameObject.ActiveSelf);
        BrekToast.Show("Hello");
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal("Hello", toast.uiText!.Value);
        ui.Host.StepSeconds(0.25);
        Assert.Equal(1f, Alpha(toast));
    }

    [Fact]
    public void A_second_message_replaces_the_first_and_restarts_the_display_time()
    {
        var toast = Toast();
        BrekToast.Show("first");
        ui.Host.StepSeconds(0.5);
        BrekToast.Show("second");
        Assert.Equal("second", toast.uiText!.Value);
        // The replacement starts again from transparent, even though the first message was in full
        // view.
        Assert.Equal(0f, Alpha(toast));

        // This is 1.4 seconds after the first Show. A single message is gone after 1.3, so full
        // opacity here proves that the time was restarted.
        ui.Host.StepSeconds(0.9);
        Assert.Equal(1f, Alpha(toast));
        ui.Host.StepSeconds(0.4);
        Assert.Equal(0f, Alpha(toast));
        Assert.True(toast.GameObject.ActiveSelf, "the faded toast stays active");
    }

    [Fact]
    public void With_time_stopped_the_toast_still_fades_out_on_real_time()
    {
        var toast = Toast();
        ui.Host.Clock.TimeScale = 0f;
        BrekToast.Show("paused");
        // The same 0.9 and 1.3 second marks as with time running, so a time scale of 0 does not
        // delay the fade.
        ui.Host.StepSeconds(0.9);
        Assert.Equal(1f, Alpha(toast));
        ui.Host.StepSeconds(0.4);
        Assert.Equal(0f, Alpha(toast));
    }

    [Fact]
    public void Without_a_toast_one_error_line_is_written()
    {
        // Capturing starts before Show, and the whole list is compared, so a second problem line
        // would fail the test as well.
        using var log = new LogCapture();
        BrekToast.Show("lost");
        Assert.Equal(["Не могу найти toast"], log.Problems);
    }

    public void Dispose() => ui.Dispose();
}
