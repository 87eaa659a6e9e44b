/*
 * Checks the list that UiSystem.CollectDrawList builds from a UI tree, both its order and its
 * final colours, and that a window pixel leads back to the element drawn there. A test builds its
 * tree through UiScene, then either collects into items or clicks and reads ui.Journal. xUnit
 * makes a new instance for each test case, so both fields start fresh and Dispose tears the scene
 * down afterwards.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

public class DrawListTests : IDisposable
{
    readonly UiScene ui = new();
    readonly List<UiDrawItem> items = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Creation order differs from the expected order: the canvas sorted at 10 is made first yet
    /// drawn last, and child a is made after child b but moved in front of it. An inactive object
    /// drops out of the list, while a disabled Image drops out alone and its child is still drawn.
    /// </summary>
    [Fact]
    public void Graphics_are_drawn_by_canvas_order_then_parent_before_children_in_sibling_order()
    {
        var top = ui.MakeCanvas("Top", 10);
        ui.Target("on top", new(0, 0), new(10, 10), top.Transform);
        var parent = ui.Target("parent", new(0, 0), new(100, 100));
        ui.Target("child b", new(0, 0), new(10, 10), parent.Transform);
        ui.Target("child a", new(0, 0), new(10, 10), parent.Transform).Transform.SetAsFirstSibling();
        ui.Target("sibling", new(0, 0), new(10, 10));
        var hidden = ui.Target("hidden", new(0, 0), new(10, 10));
        hidden.GameObject.SetActive(false);
        var off = ui.Target("graphic off", new(0, 0), new(10, 10));
        off.GameObject.GetComponent<Image>()!.Enabled = false;
        ui.Target("under graphic off", new(0, 0), new(10, 10), off.Transform);

        UiSystem.Of(ui.Host.World).CollectDrawList(items);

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
        restart.IgnoreParentGroups = true;
        fresh.GameObject.AddComponent<Image>();

        UiSystem.Of(ui.Host.World).CollectDrawList(items);

        // Alpha is 0.8 * 0.5 * 0.5 = 0.2, and the groups leave red, green and blue alone. The
        // outer element has no graphic, so the first item is inner's image.
        Assert.Equal(new Color(1f, 0.5f, 0.2f, 0.2f), items[0].Color);
        // IgnoreParentGroups cuts off both 0.5 groups above; with them the alpha would be 0.225.
        Assert.Equal(0.9f, items[1].Color.A, 5);
    }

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
        var topLeftPixel = box.ReferenceToWindow(new Vector2(corners[1].X, corners[1].Y));
        var bottomRightPixel = box.ReferenceToWindow(new Vector2(corners[3].X, corners[3].Y));
        var insidePixel = Vector2.Lerp(topLeftPixel, bottomRightPixel, 0.1f);
        // Two pixels left of the button's edge is outside it at each tested size, and "elsewhere"
        // ends at y 1600, so the second click must add nothing to the journal.
        var besidePixel = topLeftPixel - new Vector2(2f, 0f);

        ui.Click(box.WindowToReference(insidePixel));
        ui.Click(box.WindowToReference(besidePixel));

        Assert.Equal(["down:button", "up:button", "click:button"], ui.Journal);
    }
}
