/*
 * Checks which graphics are drawn, in what order and in what colour, and that a press lands on
 * what is drawn there. A test builds elements through UiScene, then reads the items with
 * DrawItems.Kept, the list that is reused between reads. DrawItems.Fresh walks the scene anew and
 * serves as the yardstick for the kept list after a change. The last test goes the other way, from
 * window pixels through Letterbox to clicks that UiScene records in its journal.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.UI;

public class DrawListTests : IDisposable
{
    readonly UiScene ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Graphics_are_drawn_by_canvas_order_then_parent_before_children_in_sibling_order()
    {
        var top = ui.MakeCanvas("Top", 10);
        // Created first but drawn last: the canvas order of 10 outweighs the order of creation.
        ui.Target("on top", new(0, 0), new(10, 10), top.Transform);
        var parent = ui.Target("parent", new(0, 0), new(100, 100));
        ui.Target("child b", new(0, 0), new(10, 10), parent.Transform);
        // Made after child b, then moved in front of it, so sibling order and creation order
        // disagree.
        ui.Target("child a", new(0, 0), new(10, 10), parent.Transform).Transform.SetAsFirstSibling();
        ui.Target("sibling", new(0, 0), new(10, 10));
        var hidden = ui.Target("hidden", new(0, 0), new(10, 10));
        hidden.GameObject.SetActive(false);
        var off = ui.Target("graphic off", new(0, 0), new(10, 10));
        // Switching off the graphic removes only its own item; its child is still drawn, unlike
        // the children of an inactive object.
        off.GameObject.GetComponent<Image>()!.Enabled = false;
        ui.Target("under graphic off", new(0, 0), new(10, 10), off.Transform);

        var items = DrawItems.Kept(ui.Host.World);

        Assert.Equal(["parent", "child a", "child b", "sibling", "under graphic off", "on top"],
            items.Select(i => i.Graphic.Name));
        Assert.Same(top, items[^1].Canvas);
    }

    [Fact]
    public void The_draw_colour_multiplies_the_colour_the_tint_and_the_groups_down_the_tree()
    {
        var outer = ui.Element("outer", new(0, 0), new(500, 500));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Element("inner", new(0, 0), new(200, 200), outer);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = inner.GameObject.AddComponent<Image>();
        image.Color = new Color(1f, 0.5f, 0.2f, 0.8f);
        var fresh = ui.Element("fresh", new(0, 0), new(100, 100), inner);
        var restart = fresh.GameObject.AddComponent<CanvasGroup>();
        restart.Alpha = 0.9f;
        // Starts afresh below two groups of 0.5: its image gets 0.9, not 0.9 * 0.25 = 0.225.
        restart.IgnoreParentGroups = true;
        fresh.GameObject.AddComponent<Image>();

        var items = DrawItems.Kept(ui.Host.World);

        // Groups scale the alpha alone: 0.8 * 0.5 * 0.5 = 0.2, with red, green and blue left as
        // they were.
        Assert.Equal(new Color(1f, 0.5f, 0.2f, 0.2f), items[0].Color);
        Assert.Equal(0.9f, items[1].Color.A, 5);
    }

    // Two groups on the panel, under an outer group of 0.5: each combines in component order, one that
    // ignores its parents starts afresh from its own alpha, and a disabled one counts for nothing.
    public static TheoryData<bool, bool, bool, float> TwoGroups => new()
    {
        { false, false, true, 0.5f * 0.8f * 0.5f },
        { false, true, true, 0.5f },
        { true, false, true, 0.8f * 0.5f },
        { false, false, false, 0.5f * 0.8f },
        { true, true, false, 0.8f },
    };

    [Theory]
    [MemberData(nameof(TwoGroups))]
    public void Groups_on_one_object_combine_in_order(bool firstIgnores, bool secondIgnores, bool secondEnabled, float expected)
    {
        var outer = ui.Element("outer", new(0, 0), new(500, 500));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = ui.Element("panel", new(0, 0), new(200, 200), outer);
        var first = panel.GameObject.AddComponent<CanvasGroup>();
        first.Alpha = 0.8f;
        first.IgnoreParentGroups = firstIgnores;
        var second = panel.GameObject.AddComponent<CanvasGroup>();
        second.Alpha = 0.5f;
        second.IgnoreParentGroups = secondIgnores;
        second.Enabled = secondEnabled;
        ui.Element("inside", new(0, 0), new(100, 100), panel).GameObject.AddComponent<Image>();

        // Single also demands that the one image is the only item. With the first group ignoring
        // its parents the result is 0.8 * 0.5 = 0.4; when the second does, the first is dropped
        // too and 0.5 remains.
        Assert.Equal(expected, Assert.Single(DrawItems.Kept(ui.Host.World)).Color.A, 5);
    }

    /// <summary>
    /// Each name needs a case in the switch below. One without a case would leave the scene as it
    /// was and fail the final NotEqual.
    /// </summary>
    public static TheoryData<string> SceneChanges => new()
    {
        "graphic added", "graphic added to an inactive object", "object destroyed", "object destroyed in a frame",
        "image removed", "reparented", "parent disabled", "parent re-enabled", "sibling reordered",
        "graphic disabled", "group alpha", "group disabled", "group added", "group ignores its parents",
        "colour", "canvas order", "canvas disabled",
    };

    // The kept list is walked once, then the scene changes; the next read must equal a fresh walk, and
    // every change here alters what is drawn, so a list that kept its old items would be caught.
    [Theory]
    [MemberData(nameof(SceneChanges))]
    public void The_kept_draw_list_equals_a_fresh_walk_after_every_kind_of_change(string change)
    {
        var world = ui.Host.World;
        var top = ui.MakeCanvas("Top", 5);
        ui.Target("on top", new(0, 0), new(10, 10), top.Transform);
        var panel = ui.Target("panel", new(0, 0), new(500, 500));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var first = ui.Target("first", new(0, 0), new(100, 100), panel.Transform);
        var second = ui.Target("second", new(0, 0), new(100, 100), panel.Transform);
        var inner = ui.Element("inner", new(0, 0), new(50, 50), second.Transform);
        inner.GameObject.AddComponent<Image>();
        var hidden = ui.Element("hidden", new(0, 0), new(50, 50), panel.Transform);
        hidden.GameObject.SetActive(false);
        var other = ui.Target("other", new(600, 600), new(700, 700));
        // Must be inactive before the first read, so that switching it on is the change under
        // test.
        if (change == "parent re-enabled") second.GameObject.SetActive(false);
        // This read fills the kept list; without it the later read would be a first walk and prove
        // nothing.
        var before = DrawItems.Kept(world);

        switch (change)
        {
            case "graphic added": ui.Element("new", new(0, 0), new(5, 5), first.Transform).GameObject.AddComponent<Image>(); break;
            case "graphic added to an inactive object":
                // Added while the object is inactive, so the image can only show up through the
                // activation that follows.
                hidden.GameObject.AddComponent<Image>();
                hidden.GameObject.SetActive(true);
                break;
            case "object destroyed": world.Destroy(first.GameObject); break;
            case "object destroyed in a frame":
                // Destroys the object from inside a running update, where the case above does so
                // between frames; the step is what runs the callback.
                new GameObject("destroyer").AddComponent<ActionBehaviour>().OnUpdate = () => world.Destroy(second.GameObject);
                ui.Host.Step();
                break;
            case "image removed": world.Destroy(first.GameObject.GetComponent<Image>()); break;
            case "reparented": second.Transform.SetParent(other.Transform); break;
            case "parent disabled": second.GameObject.SetActive(false); break;
            case "parent re-enabled": second.GameObject.SetActive(true); break;
            case "sibling reordered": second.Transform.SetAsFirstSibling(); break;
            case "graphic disabled": inner.GameObject.GetComponent<Image>()!.Enabled = false; break;
            case "group alpha": group.Alpha = 0.2f; break;
            case "group disabled": group.Enabled = false; break;
            case "group added": second.GameObject.AddComponent<CanvasGroup>().Alpha = 0.25f; break;
            case "group ignores its parents":
                var own = inner.GameObject.AddComponent<CanvasGroup>();
                // Reads the list again after the group is added, so that the flag set next is the
                // sole pending change. Ignoring the parents lifts the panel's 0.5 off the inner
                // image, which alters its colour.
                _ = DrawItems.Kept(world);
                own.IgnoreParentGroups = true;
                break;
            case "colour": inner.GameObject.GetComponent<Image>()!.Color = new Color(1f, 0f, 0f, 0.5f); break;
            case "canvas order": top.SortOrder = -1; break;
            case "canvas disabled": top.Enabled = false; break;
        }

        var kept = DrawItems.Kept(world);
        // Equality with the fresh walk shows the list is right, the inequality below that the case
        // really changed something.
        Assert.Equal(DrawItems.Fresh(world), kept);
        Assert.NotEqual(before, kept);
    }

    /// <summary>
    /// A wide window, one taller than the 1080 by 1920 reference, a square, and one of the same
    /// shape at twice the size.
    /// </summary>
    public static TheoryData<float, float> Windows => new() { { 1920f, 1080f }, { 1080f, 2400f }, { 800f, 800f }, { 2160f, 3840f } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_press_at_a_window_pixel_reaches_the_element_drawn_under_that_pixel(float width, float height)
    {
        var box = new Letterbox(width, height);
        var button = ui.Target("button", new(900, 1700), new(1060, 1900));
        ui.Target("elsewhere", new(0, 0), new(1080, 1600));
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        // Corner 1 is the upper left and corner 3 the lower right, so the two pixels span the
        // button in the window.
        var topLeftPixel = box.ReferenceToWindow(new Vector2(corners[1].X, corners[1].Y));
        var bottomRightPixel = box.ReferenceToWindow(new Vector2(corners[3].X, corners[3].Y));
        // A tenth of the way in from the corner: near enough to the edge to show a wrong scale or
        // offset, yet inside.
        var insidePixel = Vector2.Lerp(topLeftPixel, bottomRightPixel, 0.1f);
        var besidePixel = topLeftPixel - new Vector2(2f, 0f);

        ui.Click(box.WindowToReference(insidePixel));
        // Two pixels left of the button there is no target, as the other element ends at y = 1600,
        // below the button's 1700. The journal must therefore hold the first click alone.
        ui.Click(box.WindowToReference(besidePixel));

        Assert.Equal(["down:button", "up:button", "click:button"], ui.Journal);
    }
}
