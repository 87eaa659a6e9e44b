/*
 * Drives the event system with simulated pointers and checks which element receives each event and
 * in what order. Elements made by ui.Target append entries such as down:name to ui.Journal, so one
 * expected list covers both receiver and sequence. ui.Click and ui.Gesture play a press through to
 * its release; tests that must act midway use ui.Host to press, move and release, and call Step to
 * have that input processed. Buttons from MakeButton write nothing to the journal and are checked
 * through OnClick, State or the selection.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

public class EventSystemTests : IDisposable
{
    static readonly Vector2 Centre = new(500f, 500f);
    readonly UiScene ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The four clicks peel the stack from the top. (500, 500) lies in all four elements and goes
    /// to the overlay canvas sorted at 5; (630, 630) is outside overlay and below, so above takes
    /// it; (420, 420) is left to below; (900, 900) reaches the full-size element on the canvas
    /// sorted at -1.
    /// </summary>
    [Fact]
    public void The_element_drawn_last_takes_the_press()
    {
        ui.Target("below", new(400, 400), new(600, 600));
        ui.Target("above", new(450, 450), new(650, 650));
        var over = ui.MakeCanvas("Overlay", 5);
        ui.Target("overlay", new(480, 480), new(520, 520), over.Transform);
        // A canvas enabled later but sorted lower stays beneath.
        var under = ui.MakeCanvas("Under", -1);
        ui.Target("under", new(0, 0), new(1080, 1920), under.Transform);

        ui.Click(Centre);
        ui.Click(new Vector2(630f, 630f));
        ui.Click(new Vector2(420f, 420f));
        ui.Click(new Vector2(900f, 900f));

        Assert.Equal(
            ["down:overlay", "up:overlay", "click:overlay", "down:above", "up:above", "click:above",
             "down:below", "up:below", "click:below", "down:under", "up:under", "click:under"],
            ui.Journal);
    }

    /// <summary>
    /// Each string must match a case label in the test's switch. An entry without a case would
    /// leave the upper element untouched, and the test would then fail because that element takes
    /// the click.
    /// </summary>
    public static TheoryData<string> HiddenWays => ["inactive", "graphic disabled", "not a raycast target",
        "group off with blocking off", "filter says no", "scaled to nothing", "recorder disabled"];

    [Theory]
    [MemberData(nameof(HiddenWays))]
    public void A_press_passes_through_an_element_that_does_not_take_it(string way)
    {
        ui.Target("below", new(400, 400), new(600, 600));
        var above = ui.Target("above", new(400, 400), new(600, 600));
        var image = above.GameObject.GetComponent<Image>()!;
        switch (way)
        {
            case "inactive": above.GameObject.SetActive(false); break;
            case "graphic disabled": image.Enabled = false; break;
            case "not a raycast target": image.RaycastTarget = false; break;
            case "group off with blocking off":
                var group = above.GameObject.AddComponent<CanvasGroup>();
                // Zero alpha alone does not let a press through, as the next test shows; it is
                // BlocksRaycasts = false that opens the way to the element beneath.
                group.Alpha = 0f;
                group.BlocksRaycasts = false;
                break;
            case "filter says no": image.RaycastFilter = new Refusing(); break;
            case "scaled to nothing": above.Transform.LocalScale = new Vector3(0f, 1f, 1f); break;
            case "recorder disabled": above.Enabled = false; break;
        }

        ui.Click(Centre);

        // A disabled handler on a hit graphic still stops the press from reaching the element beneath.
        Assert.Equal(way == "recorder disabled" ? [] : ["down:below", "up:below", "click:below"], ui.Journal);
    }

    /// <summary>
    /// Hit testing and delivery are separate decisions here: the transparent group still wins the
    /// hit, so below gets nothing, yet the recorder inside the group is not called either. The
    /// empty journal proves both halves at once.
    /// </summary>
    [Fact]
    public void An_invisible_group_that_blocks_raycasts_still_takes_the_press_but_nothing_in_it_reacts()
    {
        ui.Target("below", new(400, 400), new(600, 600));
        var above = ui.Target("above", new(400, 400), new(600, 600));
        above.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;

        ui.Click(Centre);

        Assert.Empty(ui.Journal);
    }

    /// <summary>
    /// The panel's BlocksRaycasts = false reaches down to "passes", so the click at (550, 550)
    /// falls to below. The island has a group of its own that ignores the parent and keeps
    /// blocking, so it takes the click at (450, 450), where all three elements overlap.
    /// </summary>
    [Fact]
    public void A_group_that_ignores_its_parents_blocks_again_below_a_non_blocking_one()
    {
        ui.Target("below", new(400, 400), new(600, 600));
        var panel = ui.Element("panel", new(0, 0), new(1080, 1920));
        panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Target("passes", new(400, 400), new(600, 600), panel);
        var island = ui.Target("island", new(400, 400), new(500, 500), panel);
        var group = island.GameObject.AddComponent<CanvasGroup>();
        group.IgnoreParentGroups = true;

        ui.Click(new Vector2(450f, 450f));
        ui.Click(new Vector2(550f, 550f));

        Assert.Equal(["down:island", "up:island", "click:island", "down:below", "up:below", "click:below"], ui.Journal);
    }

    /// <summary>
    /// The last point lies over "other", which must receive nothing: the pressed element owns the
    /// pointer until release. Up comes before end, and no click follows because the release is over
    /// a different element.
    /// </summary>
    [Fact]
    public void The_pressed_element_keeps_the_drag_and_the_release_after_the_pointer_leaves_it()
    {
        ui.Target("pad", new(400, 400), new(600, 600));
        ui.Target("other", new(700, 400), new(900, 600));

        ui.Gesture(Centre, new(560, 500), new(800, 500));

        Assert.Equal(["down:pad", "begin:pad", "drag:pad", "drag:pad", "up:pad", "end:pad"], ui.Journal);
    }

    /// <summary>
    /// The cases release over the button itself, over another element and over empty space. A click
    /// needs press and release on one element, so the element merely released over gets none
    /// either.
    /// </summary>
    [Theory]
    [InlineData(550f, 550f, true)]
    [InlineData(800f, 500f, false)]
    [InlineData(100f, 100f, false)]
    public void A_click_is_a_press_and_a_release_over_the_same_element(float x, float y, bool clicks)
    {
        ui.Target("button", new(400, 400), new(600, 600));
        ui.Target("other", new(700, 400), new(900, 600));

        ui.Gesture(Centre, new(x, y));

        Assert.Equal(clicks, ui.Journal.Contains("click:button"));
        Assert.DoesNotContain("click:other", ui.Journal);
    }

    /// <summary>
    /// Only the position at release decides the click, so passing through (900, 900), outside the
    /// button, does not cancel it.
    /// </summary>
    [Fact]
    public void Leaving_and_coming_back_before_the_release_still_clicks()
    {
        ui.Target("button", new(400, 400), new(600, 600));

        ui.Gesture(Centre, new(900, 900), new(520, 520));

        Assert.Contains("click:button", ui.Journal);
    }

    /// <summary>
    /// A move of exactly 10 units already starts a drag, and 9 does not. Dragging does not cancel
    /// the click: even the 40-unit move ends inside the pad, so click:pad is expected in all three
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    [InlineData(40f, true)]
    public void A_drag_begins_only_past_the_threshold(float distance, bool drags)
    {
        ui.Target("pad", new(400, 400), new(600, 600));

        // (0.6, 0.8) has length 1, so the pointer travels exactly the given distance: 10 becomes a
        // move of (6, 8).
        ui.Gesture(Centre, Centre + new Vector2(0.6f, 0.8f) * distance);

        Assert.Equal(drags, ui.Journal.Contains("begin:pad"));
        Assert.Equal(drags, ui.Journal.Contains("end:pad"));
        Assert.Contains("click:pad", ui.Journal);
    }

    /// <summary>
    /// The child has an Image but no handler, so it is hit and each event then climbs on its own.
    /// The click stops at middle, which handles nothing else, while down, up and the drag events
    /// pass it and reach parent. One gesture can thus be split between two receivers.
    /// </summary>
    [Fact]
    public void Each_event_bubbles_to_the_nearest_parent_that_handles_it()
    {
        var parent = ui.Target("parent", new(300, 300), new(700, 700));
        var middle = ui.Element("middle", new(350, 350), new(650, 650), parent.Transform);
        middle.GameObject.AddComponent<ClickOnly>().Journal = ui.Journal;
        var child = ui.Element("child", new(400, 400), new(600, 600), middle);
        child.GameObject.AddComponent<Image>();

        ui.Gesture(Centre, new(540, 500));

        Assert.Equal(["down:parent", "begin:parent", "drag:parent", "up:parent", "click:middle", "end:parent"], ui.Journal);
    }

    /// <summary>
    /// Turning off either the group or the button itself stops OnClick, but the image still takes
    /// the hit. The empty journal at the end covers all three clicks: had one slipped through,
    /// below would have recorded it.
    /// </summary>
    [Fact]
    public void A_group_that_is_not_interactable_stops_its_buttons_but_keeps_the_press()
    {
        ui.Target("below", new(400, 400), new(600, 600));
        var panel = ui.Element("panel", new(400, 400), new(600, 600));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var button = MakeButton("button", panel);
        int clicks = 0;
        button.OnClick.Subscribe(_ => clicks++);

        group.Interactable = false;
        ui.Click(Centre);
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);

        group.Interactable = true;
        ui.Click(Centre);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        ui.Click(Centre);
        Assert.Equal(1, clicks);
        Assert.Empty(ui.Journal);
    }

    /// <summary>
    /// The circle has radius 100 around (500, 500). The point (410, 410) is about 127 away, so the
    /// filter refuses it and below gets the press, although it is inside round's rectangle; (520,
    /// 480) is about 28 away and hits.
    /// </summary>
    [Fact]
    public void A_raycast_filter_on_the_element_decides_where_it_is_hit()
    {
        ui.Target("below", new(400, 400), new(600, 600));
        var round = ui.Target("round", new(400, 400), new(600, 600));
        round.GameObject.AddComponent<RoundFilter>();

        ui.Click(new Vector2(410f, 410f));
        ui.Click(new Vector2(520f, 480f));

        Assert.Equal(["down:below", "up:below", "click:below", "down:round", "up:round", "click:round"], ui.Journal);
    }

    /// <summary>
    /// PointerId selects the pointer that the next host calls speak for, so it must be set before
    /// each Press or Release. The pointers are released in the opposite order to their presses, and
    /// each still clicks the element it went down on.
    /// </summary>
    [Fact]
    public void Pointers_are_followed_each_on_its_own()
    {
        ui.Target("left", new(100, 400), new(300, 600));
        ui.Target("right", new(700, 400), new(900, 600));

        ui.Host.PointerId = 0;
        ui.Host.Press(new Vector2(200f, 500f));
        ui.Host.PointerId = 3;
        ui.Host.Press(new Vector2(800f, 500f));
        ui.Host.Step();
        ui.Host.Release(new Vector2(800f, 500f));
        ui.Host.PointerId = 0;
        ui.Host.Release(new Vector2(200f, 500f));
        ui.Host.Step();

        Assert.Equal(["down:left", "down:right", "up:right", "click:right", "up:left", "click:left"], ui.Journal);
    }

    /// <summary>
    /// Five pointers more than MaxPointers are pressed and later released. The surplus ones must
    /// leave no trace, neither a click nor an exception when their release arrives, and each
    /// followed pointer must still complete its click.
    /// </summary>
    [Fact]
    public void More_fingers_than_followed_are_ignored_and_the_followed_ones_keep_working()
    {
        ui.Target("pad", new(0, 0), new(1080, 1920));
        for (int id = 0; id < EventSystem.MaxPointers + 5; id++)
        {
            ui.Host.PointerId = id;
            ui.Host.Press(new Vector2(100f + id, 100f));
        }
        ui.Host.Step();
        for (int id = 0; id < EventSystem.MaxPointers + 5; id++)
        {
            ui.Host.PointerId = id;
            ui.Host.Release(new Vector2(100f + id, 100f));
        }
        ui.Host.Step();

        Assert.Equal(EventSystem.MaxPointers, ui.Journal.Count(e => e == "click:pad"));
        Assert.Equal(0, ui.Host.World.ExceptionCount);
    }

    /// <summary>
    /// The second Press arrives with no Release before it. Element a is sent its up first, so no
    /// element is left held, but gets no click because the pointer was never lifted over it.
    /// </summary>
    [Fact]
    public void A_second_press_of_the_same_pointer_releases_the_first_without_a_click()
    {
        ui.Target("a", new(100, 400), new(300, 600));
        ui.Target("b", new(700, 400), new(900, 600));

        ui.Host.Press(new Vector2(200f, 500f));
        ui.Host.Press(new Vector2(800f, 500f));
        ui.Host.Release(new Vector2(800f, 500f));
        ui.Host.Step();

        Assert.Equal(["down:a", "up:a", "down:b", "up:b", "click:b"], ui.Journal);
    }

    /// <summary>
    /// The first click selects the button, which makes the later null meaningful. The gesture then
    /// starts and ends on empty space, and its move is long enough for a drag, so the case with no
    /// receiver is exercised without an exception.
    /// </summary>
    [Fact]
    public void A_press_on_nothing_clears_the_selection_and_does_nothing_else()
    {
        var button = MakeButton("button", ui.Canvas.Transform);
        ui.Click(Centre);
        Assert.Same(button.GameObject, ui.EventSystem.SelectedGameObject);

        ui.Gesture(new Vector2(50f, 50f), new Vector2(200f, 200f));

        Assert.Null(ui.EventSystem.SelectedGameObject);
        Assert.Equal(0, ui.Host.World.ExceptionCount);
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_the_gesture_goes_on()
    {
        var pad = ui.Target("pad", new(400, 400), new(600, 600));
        // Throwing sits on the same object as the recorder. Its exceptions are counted by the
        // world and must not keep the later up events from being delivered.
        pad.GameObject.AddComponent<Throwing>();

        ui.Gesture(Centre, new(560, 500));
        ui.Click(Centre);

        // Two presses and one drag threw.
        Assert.Equal(3, ui.Host.World.ExceptionCount);
        Assert.Equal(2, ui.Journal.Count(e => e == "up:pad"));
    }

    /// <summary>
    /// A pressed element that becomes inactive gets neither drag nor up, even though the pointer
    /// moves 60 units and is released. The following click must then start cleanly on the element
    /// beneath.
    /// </summary>
    [Fact]
    public void An_element_hidden_while_pressed_gets_nothing_more_and_the_next_press_works()
    {
        var pad = ui.Target("pad", new(400, 400), new(600, 600));
        ui.Target("below", new(400, 400), new(600, 600)).Transform.SetAsFirstSibling();

        ui.Host.Press(Centre);
        // The step delivers the press while the pad is still active, which is what makes it the
        // pressed element before it is hidden.
        ui.Host.Step();
        pad.GameObject.SetActive(false);
        ui.Host.MoveTo(new Vector2(560f, 500f));
        ui.Host.Release(new Vector2(560f, 500f));
        ui.Host.Step();
        ui.Click(Centre);

        Assert.Equal(["down:pad", "down:below", "up:below", "click:below"], ui.Journal);
    }

    [Fact]
    public void Disabling_the_event_system_releases_what_is_pressed()
    {
        ui.Target("pad", new(400, 400), new(600, 600));
        // The drag leaves the pointer held down, so disabling the event system has both a press
        // and a drag to finish. It sends up and end itself, without a click, and clears the input
        // sink, so the Release below adds no second up.
        ui.Host.Drag(Centre, new Vector2(600f, 500f), frames: 2);

        ui.EventSystem.Enabled = false;
        ui.Host.Release(new Vector2(600f, 500f));
        ui.Host.Step();

        Assert.Equal(["down:pad", "begin:pad", "drag:pad", "drag:pad", "up:pad", "end:pad"], ui.Journal);
        Assert.Null(ui.Host.World.Input.Sink);
    }

    [Fact]
    public void A_button_shows_highlighted_and_pressed_tints_while_hovered_and_held()
    {
        var button = MakeButton("button", ui.Canvas.Transform);
        // A zero fade makes the tint take its full value within the step; with a longer fade the
        // assertions would read a blend.
        button.Colors = ColorBlock.Default with { FadeDuration = 0f };
        var image = (Image)button.TargetGraphic!;

        ui.Host.MoveTo(Centre);
        ui.Host.Step();
        Assert.Equal(SelectionState.Highlighted, button.State);
        Assert.Equal(button.Colors.Highlighted, image.TintColor);

        ui.Host.Press(Centre);
        ui.Host.Step();
        Assert.Equal(button.Colors.Pressed, image.TintColor);

        // Releasing away from the button ends the press and the hover together, so the state
        // returns to Normal and not to Highlighted.
        ui.Host.Release(new Vector2(900f, 900f));
        ui.Host.Step();
        Assert.Equal(SelectionState.Normal, button.State);
        Assert.Equal(Color.White, image.TintColor);
    }

    /// <summary>
    /// The Image gives the pointer something to hit and is the TargetGraphic whose tint is checked.
    /// The rectangle is fixed at 400 to 600 on both axes, so Centre falls on each button made here.
    /// </summary>
    Button MakeButton(string name, Transform parent)
    {
        var rect = ui.Element(name, new(400, 400), new(600, 600), parent);
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<Button>();
    }

    sealed class Refusing : IRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => false;
    }

    /// <summary>
    /// Narrows the hit area to a circle. Unlike Refusing, which is assigned to Image.RaycastFilter,
    /// this filter is found as a component on the element.
    /// </summary>
    sealed class RoundFilter : Component, IRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
        {
            var rect = (RectTransform)Transform;
            // The local point is measured from the middle of the element, so its length is the
            // distance to the centre. Half the width serves as radius, which fits square elements;
            // a point exactly on the rim counts as inside.
            return rect.ScreenPointToLocal(screenPoint, eventCamera).Length() <= rect.Size.X / 2f;
        }
    }

    /// <summary>
    /// Handles clicks and nothing else, which lets the bubbling test send down, up and drag past it
    /// to the parent.
    /// </summary>
    sealed class ClickOnly : Behaviour, IPointerClickHandler
    {
        /// <summary>
        /// Must be set to the scene's journal after the component is added; until then clicks go to
        /// a private list that no assertion reads.
        /// </summary>
        public List<string> Journal { get; set; } = new();
        public void OnPointerClick(PointerEventData eventData) => Journal.Add($"click:{Name}");
    }

    /// <summary>
    /// Fails on down and drag but has no up handler, so the up events recorded by its neighbour
    /// show that delivery continued.
    /// </summary>
    sealed class Throwing : Behaviour, IPointerDownHandler, IDragHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("down");
        public void OnDrag(PointerEventData eventData) => throw new InvalidOperationException("drag");
    }
}
