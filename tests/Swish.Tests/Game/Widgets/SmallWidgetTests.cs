/*
 * Covers several small widgets: the BrekItem lookup, presses on CustomShapeButton, the Brekfps
 * label and AdsBannerDestroy. The press tests lay a shaped image over a plain target of the same
 * size, so the name returned by a raycast tells whether the press was taken or let through. The
 * label tests set the host's frame time and read the text after enough steps for a refresh.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;
using Swish.Tests.Engine.UI;

namespace Swish.Tests.Game.Widgets;

public sealed class SmallWidgetTests : IDisposable
{
    readonly UiScene ui = new();

    [Fact]
    public void Item_lists_are_found_inactive_then_answered_from_the_cache()
    {
        var go = new GameObject("Looks");
        go.SetActive(false);
        var item = go.AddComponent(new BrekItem { idName = "looks", num = 2, objs = [new GameObject("a")] });

        Assert.Same(item, BrekItem.Get("looks", 2));
        // One entry after the first lookup, and still one after the second, shows that the second
        // was answered without adding the item again.
        Assert.Single(BrekItem.listObject);
        Assert.Same(item, BrekItem.Get("looks"));
        Assert.Single(BrekItem.listObject);
        // Index 5 is beyond the one object in the list, while index 0 exists but carries no Image;
        // both give null.
        Assert.Null(item.Get<Image>(5));
        Assert.Null(item.Get<Image>(0));

        using var log = new LogCapture();
        Assert.Null(BrekItem.Get("looks", 3));
        Assert.Equal(["Элемент <b>looksс id=3</b> не существует"], log.Problems);
    }

    /// <summary>
    /// Puts the shaped image exactly over "Below", which is created first and so lies underneath.
    /// The step runs before any raycast.
    /// </summary>
    Image Shaped(Sprite sprite, Vector2 size, ImageType type)
    {
        ui.Target("Below", new Vector2(100f), new Vector2(100f) + size);
        var rect = ui.Element("Shaped", new Vector2(100f), new Vector2(100f) + size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        rect.GameObject.AddComponent<CustomShapeButton>();
        ui.Recorder(rect.GameObject);
        ui.Host.Step();
        return image;
    }

    string? HitAt(Vector2 point) => UiSystem.Of(ui.Host.World).Raycast(point, null)?.GameObject.Name;

    [Fact]
    public void A_round_sprite_takes_presses_inside_its_circle_and_lets_corner_presses_through()
    {
        Shaped(SpriteFactory.Circle(100), new Vector2(200f), ImageType.Simple);
        Assert.Equal("Shaped", HitAt(new Vector2(200f, 200f)));
        // The circle has its centre at (200, 200) and a radius of 100. This point is 90 away on
        // both axes, about 127 in all, so it is inside the rectangle but outside the circle.
        Assert.Equal("Below", HitAt(new Vector2(110f, 110f)));
        Assert.Equal("Below", HitAt(new Vector2(290f, 290f)));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border_pixels_one_to_one_and_stretches_its_middle()
    {
        // A 20-pixel sprite, clear except its 5-pixel left border, drawn sliced at twice its size.
        var pixels = new byte[20 * 20 * 4];
        // Only the alpha byte, the fourth of each pixel, is set, since opacity decides what takes
        // a press.
        for (int y = 0; y < 20; y++)
            for (int x = 0; x < 5; x++) pixels[(y * 20 + x) * 4 + 3] = 255;
        // Row 9 from the top is row 10 from the bottom in a sprite 20 pixels high.
        pixels[(9 * 20 + 10) * 4 + 3] = 255; // one opaque pixel at (10, 10), rows counted from the top
        var sprite = new Sprite("edge", 20, 20, pixels, new SpriteBorder(5f, 5f, 5f, 5f));
        Shaped(sprite, new Vector2(40f), ImageType.Sliced);

        Assert.Equal("Shaped", HitAt(new Vector2(104.5f, 120f)));
        // Had the border been stretched with the sprite, it would be 10 units wide and this point,
        // 5.5 units in, would hit it.
        Assert.Equal("Below", HitAt(new Vector2(105.5f, 120f)));
        // The middle 30 units show the middle 10 pixels: pixel 10 lies 15 units in, at 3 units a pixel.
        Assert.Equal("Shaped", HitAt(new Vector2(100f + 5f + 15.5f, 100f + 5f + 15.5f)));
        // 12 units into the middle is 4 pixels at 3 units each, so this is pixel 9, the clear
        // neighbour of the opaque one.
        Assert.Equal("Below", HitAt(new Vector2(100f + 5f + 12f, 100f + 5f + 15.5f)));
    }

    [Fact]
    public void The_frame_rate_label_shows_a_steady_sixty_refreshed_four_times_a_second()
    {
        var rect = ui.Element("Fps", new Vector2(10f), new Vector2(200f, 60f));
        var text = rect.GameObject.AddComponent<Text>();
        rect.GameObject.AddComponent<Brekfps>();
        ui.Host.FrameTime = 1f / 60f;
        ui.Host.Step(3);
        // Three frames are only 0.05 seconds, too early for the first refresh.
        Assert.Equal("", text.Value);
        ui.Host.StepSeconds(1);
        Assert.Equal("60", text.Value);
    }

    Text FrameRateLabel()
    {
        var rect = ui.Element("Fps", new Vector2(10f), new Vector2(200f, 60f));
        var text = rect.GameObject.AddComponent<Text>();
        rect.GameObject.AddComponent<Brekfps>();
        return text;
    }

    /// <summary>
    /// At 90 or 75 frames a second a quarter of a second is not a whole number of frames. Counting
    /// 22 or 23 frames against a flat 0.25 would show 88 or 92, so a steady label needs the time
    /// that really passed.
    /// </summary>
    [Theory]
    [InlineData(90.0, "90")]
    [InlineData(30.0, "30")]
    [InlineData(60.1, "60")]
    [InlineData(59.94, "60")]
    [InlineData(144.0, "144")]
    [InlineData(75.0, "75")]
    public void A_steady_rate_shows_as_that_rate_at_every_refresh(double rate, string shown)
    {
        var text = FrameRateLabel();
        ui.Host.FrameTime = (float)(1.0 / rate);
        ui.Host.StepSeconds(1);
        var seen = new HashSet<string>();
        for (int i = 0; i < 5 * rate; i++)
        {
            ui.Host.Step();
            seen.Add(text.Value);
        }
        // The set holds each text seen over five seconds, so a single different refresh fails the
        // test.
        Assert.Equal([shown], seen);
    }

    [Fact]
    public void A_rate_half_way_between_two_numbers_is_written_rounded_up_and_not_left_stale()
    {
        var text = FrameRateLabel();
        // Raises the limit on a frame's delta, so that frames of 4 seconds count in full.
        ui.Host.World.Clock.MaximumDeltaTime = 4f;
        ui.Host.FrameTime = 4f;
        ui.Host.Step(2);
        // A rate of 0.25 rounds to 0, and the label stays empty.
        Assert.Equal("", text.Value);

        // Half a frame a second: the label's format writes 1, and the label must say so.
        ui.Host.FrameTime = 2f;
        ui.Host.Step(4);
        // Rounding 0.5 to even would give 0, the same as before, and a label refreshed only on
        // change would stay empty.
        Assert.Equal("1", text.Value);
    }

    [Fact]
    public void A_banner_remover_takes_its_object_away_when_created()
    {
        var go = new GameObject("Banner");
        go.AddComponent<AdsBannerDestroy>();
        // Nothing is called on the component: one frame is enough for it to destroy its object.
        ui.Host.Step();
        Assert.True(go.IsDestroyed);
    }

    public void Dispose() => ui.Dispose();
}
