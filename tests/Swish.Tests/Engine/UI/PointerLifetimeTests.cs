/*
 * Drives pointer input through a headless UI scene and compares the journal of handler calls with
 * an expected sequence. Input goes in either through the host's Press, MoveTo and Release or
 * through Send, which names the finger. Both only take effect at the next Host.Step, so the
 * placing of Step calls decides which events share a frame. PointerRecorder targets write to the
 * one journal of the scene, which a test clears when its set-up has left entries behind.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Input;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

/// <summary>How long a pointer's press lasts: groups that take events away, elements switched off under a
/// finger, fingers that come and go, and presses and releases that arrive in one frame.</summary>
public class PointerLifetimeTests : IDisposable
{
    /// <summary>
    /// Lies inside the 400 to 600 squares used for most targets, and also inside the wide button
    /// that ends at y = 1000.
    /// </summary>
    static readonly Vector2 Centre = new(500f, 500f);
    readonly UiScene ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Only queues the event. Several sends before one Step are therefore handled in that single
    /// frame, in the order they were queued.
    /// </summary>
    void Send(PointerEventKind kind, int pointer, Vector2 at) => ui.Host.World.Input.Enqueue(new PointerEvent(kind, pointer, at));

    [Theory]
    [InlineData("not interactable")]
    [InlineData("transparent")]
    [InlineData("transparent above")]
    public void A_group_that_takes_no_events_silences_every_handler_beneath_it_not_only_its_buttons(string how)
    {
        ui.Target("below", new(400, 400), new(600, 600));
        var screen = ui.Element("screen", new(0, 0), new(1080, 1920));
        var group = screen.GameObject.AddComponent<CanvasGroup>();
        var panel = ui.Element("panel", new(300, 300), new(700, 700), screen);
        ui.Target("inside", new(400, 400), new(600, 600), panel);
        // The third case leaves the outer group as it was and hides a nested group on the panel,
        // so the handler has to heed groups between itself and the screen.
        if (how == "not interactable") group.Interactable = false;
        else if (how == "transparent") group.Alpha = 0f;
        else panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;

        ui.Click(Centre);
        ui.Gesture(Centre, Centre + new Vector2(50f, 0f), Centre + new Vector2(100f, 0f));

        // The target named below lies under the same point, so an empty journal also shows that
        // the silenced element does not let events fall through.
        Assert.Empty(ui.Journal);
    }

    [Theory]
    [InlineData("switched off", "down:pad")]
    [InlineData("destroyed", "down:pad")]
    [InlineData("its screen made non-interactable", "down:pad,up:pad,end:pad")]
    public void A_press_whose_element_leaves_the_players_reach_ends_at_once_and_its_release_is_no_click(string how, string heard)
    {
        var screen = ui.Element("screen", new(0, 0), new(1080, 1920));
        var group = screen.GameObject.AddComponent<CanvasGroup>();
        var pad = ui.Target("pad", new(400, 400), new(600, 600), screen);
        ui.Host.Press(Centre);
        ui.Host.Step();
        ui.Host.MoveTo(Centre + new Vector2(40f, 0f));
        ui.Host.Step();
        // Drops the drag entries caused by the move and puts the press back, so the expected
        // strings hold only what follows the element's loss.
        ui.Journal.Clear();
        ui.Journal.Add("down:pad");

        if (how == "switched off") pad.GameObject.SetActive(false);
        else if (how == "destroyed") ui.Host.World.Destroy(pad.GameObject);
        else group.Interactable = false;
        // This frame must run before the state is restored, or the change would be undone before
        // any step could see it.
        ui.Host.Step();
        // The pad and its group are usable again before the release, so a missing click can only
        // come from the press having ended earlier.
        if (how == "switched off") pad.GameObject.SetActive(true);
        group.Interactable = true;
        ui.Host.Release(Centre);
        ui.Host.Step();

        Assert.Equal(heard, string.Join(",", ui.Journal));
        ui.Click(Centre);
        // A fresh click must work in full after the cut-off press. EndsWith is used because the
        // earlier entries are still in the journal, and a destroyed pad can record nothing more.
        if (how != "destroyed") Assert.EndsWith("down:pad,up:pad,click:pad", string.Join(",", ui.Journal));
    }

    [Fact]
    public void Fingers_lifted_over_buttons_give_their_places_to_new_fingers()
    {
        var button = ui.Element("button", new(0, 0), new(1080, 1000));
        button.GameObject.AddComponent<Image>();
        button.GameObject.AddComponent<Button>();
        ui.Target("pad", new(400, 1200), new(600, 1400));
        // Uses a new finger number each time. If a lifted finger kept its place, the places would
        // run out and the later finger 42 would go unheard on the pad.
        for (int finger = 1; finger <= EventSystem.MaxPointers; finger++)
        {
            Send(PointerEventKind.Down, finger, Centre);
            Send(PointerEventKind.Up, finger, Centre);
            ui.Host.Step();
        }

        var pad = new Vector2(500f, 1300f);
        Send(PointerEventKind.Down, 42, pad);
        ui.Host.Step();
        Send(PointerEventKind.Up, 42, pad);
        ui.Host.Step();

        Assert.Equal(["down:pad", "up:pad", "click:pad"], ui.Journal);
    }

    [Fact]
    public void While_every_place_is_held_a_further_finger_is_ignored_until_one_lifts()
    {
        ui.Target("pad", new(400, 400), new(600, 600));
        for (int finger = 1; finger <= EventSystem.MaxPointers; finger++) Send(PointerEventKind.Down, finger, Centre);
        ui.Host.Step();
        ui.Journal.Clear();

        Send(PointerEventKind.Down, 99, Centre);
        ui.Host.Step();
        Assert.Empty(ui.Journal);

        // Order matters within this one frame: finger 1 lifts and frees a place, then 99 takes it.
        // Finger 99 needs a second Down because its ignored one is not remembered.
        Send(PointerEventKind.Up, 1, Centre);
        Send(PointerEventKind.Down, 99, Centre);
        Send(PointerEventKind.Up, 99, Centre);
        ui.Host.Step();
        Assert.Equal(["up:pad", "click:pad", "down:pad", "up:pad", "click:pad"], ui.Journal);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_release_at_a_point_that_is_no_number_still_ends_the_press_where_the_pointer_was(float bad)
    {
        ui.Target("pad", new(400, 400), new(600, 600));
        Send(PointerEventKind.Down, 3, Centre);
        // One bad coordinate is enough to discard the move, so no drag begins. The release then
        // falls back to the last good point, Centre, and still counts as a click.
        Send(PointerEventKind.Move, 3, new Vector2(bad, 10f));
        Send(PointerEventKind.Up, 3, new Vector2(bad, bad));
        ui.Host.Step();

        Assert.Equal(["down:pad", "up:pad", "click:pad"], ui.Journal);
    }

    [Fact]
    public void A_press_and_its_release_in_one_frame_are_a_click()
    {
        var button = ui.Element("button", new(400, 400), new(600, 600));
        button.GameObject.AddComponent<Image>();
        int clicks = 0;
        button.GameObject.AddComponent<Button>().OnClick.Subscribe(_ => clicks++);

        ui.Host.Press(Centre);
        // No Step separates press and release, so a system that only compared the pointer's state
        // between frames would miss the click.
        ui.Host.Release(Centre);
        ui.Host.Step();

        Assert.Equal(1, clicks);
    }
}
