/*
 * Checks how anchors, pivot, size delta and anchored position place a rectangle, and that the
 * result follows later changes. Tests build elements under the canvas of a UiScene, whose space is
 * 1080 by 1920 with the origin at the lower left and y pointing up. They then compare world
 * corners, or the local Rect, with numbers worked out by hand. Corners flattens the four world
 * corners to 2D, Center takes their midpoint, and AssertClose allows for rounding. Several tests
 * read a rectangle, change something above it and read again, because the rectangle is kept
 * between reads.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

public class RectTransformTests : IDisposable
{
    readonly UiScene ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_root_canvas_spans_the_reference_space()
    {
        var corners = Corners((RectTransform)ui.Canvas.Transform);

        Assert.Equal(new Vector2(0f, 0f), corners[0]);
        Assert.Equal(new Vector2(1080f, 1920f), corners[2]);
    }

    // anchor min, anchor max, pivot, size delta, anchored position; expected lower-left and upper-right in the world
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Layouts => new()
    {
        // centred, fixed size
        { new(0.5f), new(0.5f), new(0.5f), new(200, 100), Vector2.Zero, new(440, 910), new(640, 1010) },
        // pinned to the top-right corner by its own top-right corner, 20 units in
        { Vector2.One, Vector2.One, Vector2.One, new(200, 100), new(-20, -20), new(860, 1800), new(1060, 1900) },
        // pivot at the lower-left corner, anchored at the bottom centre
        { new(0.5f, 0f), new(0.5f, 0f), Vector2.Zero, new(100, 50), new(10, 30), new(550, 30), new(650, 80) },
        // stretched over the whole width, a band of 300 at the bottom
        { Vector2.Zero, new(1f, 0f), new(0.5f, 0f), new(-100, 300), Vector2.Zero, new(50, 0), new(1030, 300) },
        // stretched both ways with a size delta that insets it by 40 on each side
        { Vector2.Zero, Vector2.One, new(0.5f), new(-80, -80), Vector2.Zero, new(40, 40), new(1040, 1880) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_size_and_anchored_position_place_the_rectangle(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, Vector2 min, Vector2 max)
    {
        // In the second layout the anchor is (1080, 1920); 20 units in puts the pivot, its own
        // upper-right corner, at (1060, 1900), and the size of 200 by 100 puts the lower left at
        // (860, 1800). Where the anchors are apart, the size delta adds to their distance: 1080 -
        // 100 = 980 wide, from 50 to 1030.
        var rect = RectTransform.Create("r", ui.Canvas.Transform);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchored;

        var corners = Corners(rect);
        AssertClose(min, corners[0]);
        AssertClose(max, corners[2]);
        AssertClose(anchored, rect.AnchoredPosition);
        AssertClose(max - min, rect.Size);
        // The local rectangle is measured from the pivot: a centred 200 by 100 starts at (-100,
        // -50).
        AssertClose(-pivot * (max - min), rect.Rect.Min);
    }

    [Fact]
    public void Elements_built_in_a_loading_scene_sit_right_once_the_canvas_wakes()
    {
        // Filled in by the scene's build callback, which has run by the time Load returns.
        RectTransform? corner = null;
        ui.Host.World.Scenes.Register("built", () =>
        {
            var canvas = RectTransform.Create("Canvas");
            canvas.GameObject.AddComponent<Canvas>();
            corner = RectTransform.Create("corner", canvas);
            corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
            corner.SizeDelta = new Vector2(100, 40);
            corner.AnchoredPosition = new Vector2(-20, -30);
        });

        ui.Host.World.Scenes.Load("built");

        // The pivot is the upper-right corner, so that corner sits at (1080 - 20, 1920 - 30).
        AssertClose(new Vector2(1060, 1890), Corners(corner!)[2]);
    }

    [Fact]
    public void Stretch_with_margins_sets_the_offsets_from_the_parent_edges()
    {
        var panel = ui.Element("panel", new(100, 200), new(1100, 700));
        var inner = RectTransform.Create("inner", panel);
        // Margins count inwards from each edge, offsets along the axes. The right and top margins
        // of 30 and 40 therefore read back as -30 and -40 in OffsetMax.
        inner.Stretch(left: 10, bottom: 20, right: 30, top: 40);

        var corners = Corners(inner);
        AssertClose(new Vector2(110, 220), corners[0]);
        AssertClose(new Vector2(1070, 660), corners[2]);
        AssertClose(new Vector2(10, 20), inner.OffsetMin);
        AssertClose(new Vector2(-30, -40), inner.OffsetMax);
    }

    [Fact]
    public void Resizing_a_parent_moves_and_resizes_its_children_as_their_anchors_say()
    {
        var panel = ui.Element("panel", new(0, 0), new(400, 400));
        var corner = RectTransform.Create("corner", panel);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(50, 50);
        corner.AnchoredPosition = new Vector2(-10, -10);
        var fill = RectTransform.Create("fill", panel);
        fill.Stretch(5, 5, 5, 5);
        var dot = RectTransform.Create("dot", fill);
        dot.AnchorMin = dot.AnchorMax = new Vector2(1f, 0.5f);
        dot.SizeDelta = new Vector2(10, 10);

        panel.SizeDelta = new Vector2(600, 200);

        // The panel keeps its anchored centre, so it now spans (-100, 100) to (500, 300).
        AssertClose(new Vector2(440, 240), Corners(corner)[0]);
        AssertClose(new Vector2(-10, -10), corner.AnchoredPosition);
        // The margins of 5 take 10 off each axis of the 600 by 200 panel.
        AssertClose(new Vector2(590, 190), fill.Size);
        // The fill spans (-95, 105) to (495, 295), and the dot sits on the middle of its right
        // edge. This shows the resize passing through two levels.
        AssertClose(new Vector2(495, 200), Center(dot));
    }

    // The rectangle is kept between reads; whatever changes up the chain, the next read is the new one.
    [Theory]
    [InlineData("grandparent resized", 580f, 140f)]
    [InlineData("parent's margins", 340f, 130f)]
    [InlineData("own anchors", 380f, 280f)]
    [InlineData("own size delta", 410f, 160f)]
    [InlineData("reparented", 200f, 50f)]
    [InlineData("grandparent reparented into a stretched holder", 1020f, 930f)]
    public void A_kept_rectangle_follows_a_change_anywhere_up_the_chain(string change, float width, float height)
    {
        var grandparent = ui.Element("grandparent", new(100, 100), new(500, 400));
        var parent = RectTransform.Create("parent", grandparent);
        parent.Stretch(10f, 10f, 10f, 10f);
        var element = RectTransform.Create("element", parent);
        element.AnchorMin = Vector2.Zero;
        element.AnchorMax = new Vector2(1f, 0.5f);
        element.SizeDelta = Vector2.Zero;
        var other = ui.Element("other", new(600, 600), new(800, 700));
        // Also makes the element keep its rectangle before the change. The grandparent is 400 by
        // 300, margins of 10 leave the parent 380 by 280, and the element takes the lower half.
        Assert.Equal(new Vector2(380f, 140f), element.Rect.Size);

        switch (change)
        {
            case "grandparent resized": grandparent.SizeDelta = new Vector2(600f, 300f); break;
            case "parent's margins": parent.Stretch(30f, 20f, 30f, 20f); break;
            case "own anchors": element.AnchorMax = Vector2.One; break;
            case "own size delta": element.SizeDelta = new Vector2(30f, 20f); break;
            case "reparented": element.SetParent(other); break;
            case "grandparent reparented into a stretched holder":
                var holder = RectTransform.Create("holder", ui.Canvas.Transform);
                holder.Stretch(20f, 20f, 20f, 20f);
                grandparent.AnchorMin = Vector2.Zero;
                grandparent.AnchorMax = Vector2.One;
                grandparent.SizeDelta = Vector2.Zero;
                // Reads again so that the rectangle is kept for the stretched grandparent, at 1060
                // by 950. The reparenting alone must then bring the new size: the holder is 1040
                // by 1880, the parent 1020 by 1860, and half its height is 930.
                _ = element.Rect;
                grandparent.SetParent(holder);
                break;
        }

        Assert.Equal(new Vector2(width, height), element.Rect.Size);
        // The origin must be recomputed along with the size, not left from the old rectangle.
        Assert.Equal(-element.Pivot * element.Rect.Size, new Vector2(element.Rect.X, element.Rect.Y));
    }

    /// <summary>
    /// The square is 200 wide about (500, 500). Turned by 45 degrees it reaches about 141 along the
    /// axes, so 130 to the side is inside, but only 100 along the diagonal, so (590, 590), about
    /// 127 away, is outside. A scale of 0 leaves no area, and even the centre is not contained.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 500f, 500f, true)]
    [InlineData(45f, 1f, 500f + 130f, 500f, true)]   // along the turned diagonal, past the half width
    [InlineData(45f, 1f, 590f, 590f, false)]         // a corner of the unturned square
    [InlineData(0f, 2f, 680f, 500f, true)]           // inside once scaled up
    [InlineData(0f, 0.5f, 560f, 500f, false)]        // outside once scaled down
    [InlineData(0f, 0f, 500f, 500f, false)]          // scaled to nothing
    public void Containment_follows_rotation_and_scale(float degrees, float scale, float x, float y, bool inside)
    {
        var rect = ui.Element("square", new(400, 400), new(600, 600));
        rect.LocalRotation = degrees;
        rect.LocalScale = new Vector3(scale, scale, 1f);

        Assert.Equal(inside, rect.ContainsWorldPoint(new Vector2(x, y)));
        // The same point given as a screen position, through the main camera, must get the same
        // answer.
        Assert.Equal(inside, rect.ContainsScreenPoint(new Vector2(x, y), Camera.Main));
    }

    [Fact]
    public void World_corners_turn_with_the_rectangle_about_its_pivot()
    {
        var rect = ui.Element("bar", new(400, 450), new(600, 550));
        rect.Pivot = new Vector2(0f, 0.5f);
        // Moving the pivot keeps the anchored position, which would leave the pivot at the old
        // centre (500, 500); 100 less puts it on the bar's former left edge.
        rect.AnchoredPosition -= new Vector2(100, 0);
        rect.LocalRotation = 90f;

        var corners = Corners(rect);
        // The bar now stands up from its pivot at (400, 500), 200 long, 100 wide.
        AssertClose(new Vector2(450, 500), corners[0]);
        AssertClose(new Vector2(350, 700), corners[2]);
    }

    [Fact]
    public void A_copy_has_the_same_layout_and_its_own_values()
    {
        var template = ui.Element("template", new(100, 100), new(300, 200));
        // An uneven pivot and anchor, so that a copy left with default values would not pass.
        template.Pivot = new Vector2(0.2f, 0.8f);
        template.AnchorMin = new Vector2(0.1f, 0.2f);

        var copy = (RectTransform)ui.Host.World.Instantiate(template.GameObject, ui.Canvas.Transform).Transform;
        copy.SizeDelta = new Vector2(1, 1);

        Assert.Equal(template.Pivot, copy.Pivot);
        Assert.Equal(template.AnchorMin, copy.AnchorMin);
        AssertClose(template.AnchoredPosition, copy.AnchoredPosition);
        // The copy was resized to (1, 1) above; the template keeping its own size shows that they
        // share no layout state.
        Assert.Equal(new Vector2(200, 100), template.SizeDelta);
    }

    /// <summary>
    /// Returns the corners in the order lower left, upper left, upper right, lower right, as turned
    /// by the rectangle's rotation, with z dropped. Indexes 0 and 2 are therefore opposite corners.
    /// </summary>
    static Vector2[] Corners(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var flat = new Vector2[4];
        for (int i = 0; i < 4; i++) flat[i] = new Vector2(corners[i].X, corners[i].Y);
        return flat;
    }

    /// <summary>
    /// The midpoint of two opposite corners is the centre under rotation too, and does not depend
    /// on the pivot.
    /// </summary>
    static Vector2 Center(RectTransform rect)
    {
        var c = Corners(rect);
        return (c[0] + c[2]) / 2f;
    }

    /// <summary>
    /// Compares each axis to two decimals, since positions pass through several float transforms on
    /// the way to the world.
    /// </summary>
    static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
