/*
 * Checks the mapping between window pixels and the reference space, first on Letterbox alone and
 * then through Camera and UiSystem. The reference space has its origin at the bottom left with y
 * up, while window pixels count down from the top, so each conversion scales, shifts by the bars
 * and flips y. Tests that use world objects create a HeadlessHost first and dispose it at the end.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

public class LetterboxTests
{
    // window width and height; expected scale and bar offsets
    public static TheoryData<float, float, float, float, float> Windows => new()
    {
        { 1080f, 1920f, 1f, 0f, 0f },
        { 540f, 960f, 0.5f, 0f, 0f },
        { 1920f, 1080f, 0.5625f, (1920f - 607.5f) / 2f, 0f },
        { 1080f, 2400f, 1f, 0f, 240f },
        { 1000f, 1000f, 1000f / 1920f, (1000f - 1080f * 1000f / 1920f) / 2f, 0f },
        { 3840f, 2160f, 1.125f, (3840f - 1215f) / 2f, 0f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_reference_space_fits_the_window_centred_with_bars_on_one_axis(
        float width, float height, float scale, float offsetX, float offsetY)
    {
        var box = new Letterbox(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);
        // The corners of the space land on the corners of the viewport (y flips).
        AssertClose(new Vector2(offsetX, offsetY + 1920f * scale), box.ReferenceToWindow(Vector2.Zero));
        AssertClose(new Vector2(offsetX + 1080f * scale, offsetY), box.ReferenceToWindow(ReferenceSpace.DefaultSize));
        var point = new Vector2(123f, 1700f);
        // A round trip through both conversions must return the same point, whatever the scale and
        // bars.
        AssertClose(point, box.WindowToReference(box.ReferenceToWindow(point)));
    }

    [Fact]
    public void A_pixel_in_a_bar_maps_outside_the_space_and_is_not_on_the_play_area()
    {
        var box = new Letterbox(1920f, 1080f);
        var inBar = new Vector2(10f, 540f);

        Assert.False(box.ContainsWindowPoint(inBar));
        // Points in a bar are not clamped to the edge: pixel 10 is left of the 656.25 wide bar's
        // inner edge and maps to about -1149.
        Assert.True(box.WindowToReference(inBar).X < 0f);
        Assert.True(box.ContainsWindowPoint(new Vector2(960f, 540f)));
        AssertClose(ReferenceSpace.DefaultSize / 2f, box.WindowToReference(new Vector2(960f, 540f)));
    }

    /// <summary>
    /// Doubling the window doubles both scale and bars, so a mouse position must be doubled too
    /// before it is mapped through the framebuffer's letterbox.
    /// </summary>
    [Fact]
    public void A_high_density_framebuffer_and_its_logical_window_map_to_the_same_points()
    {
        var logical = new Letterbox(900f, 1000f);
        var framebuffer = new Letterbox(1800f, 2000f);
        var mouse = new Vector2(300f, 250f);

        AssertClose(logical.WindowToReference(mouse), framebuffer.WindowToReference(mouse * 2f));
        Assert.Equal(logical.Scale * 2f, framebuffer.Scale, 5);
    }

    /// <summary>
    /// Zero, negative and NaN sizes must still give a positive scale, since mapping back to the
    /// reference space divides by it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-5f, 100f)]
    [InlineData(float.NaN, 800f)]
    public void A_minimised_or_broken_window_size_still_maps_to_finite_points(float width, float height)
    {
        var box = new Letterbox(width, height);
        var point = box.WindowToReference(new Vector2(0.5f, 0.5f));

        Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y));
        Assert.True(box.Scale > 0f);
    }

    [Fact]
    public void The_camera_keeps_screen_points_and_maps_window_pixels_through_its_letterbox()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        new GameObject("Other").AddComponent<Camera>();
        camera.Letterbox = new Letterbox(1920f, 1080f);

        // The second camera carries no main tag, so it must not be picked.
        Assert.Same(camera, Camera.Main);
        // Screen points are already in reference units and pass unchanged, depth included; the
        // letterbox applies to the window conversions below.
        Assert.Equal(new Vector3(10f, 20f, 5f), camera.ScreenToWorldPoint(new Vector3(10f, 20f, 5f)));
        AssertClose(ReferenceSpace.DefaultSize / 2f, ToVector2(camera.WindowToWorldPoint(new Vector2(960f, 540f))));
        AssertClose(new Vector2(960f, 540f), camera.WorldToWindowPoint(new Vector3(ReferenceSpace.DefaultSize / 2f, 0f)));
    }

    [Fact]
    public void A_world_handed_its_own_reference_size_spans_its_canvases_and_letterboxes_that_space()
    {
        using var host = new HeadlessHost();
        var size = new Vector2(720f, 1280f);
        // Set before the canvas is created, which then takes this size and sits at its middle.
        UiSystem.Of(host.World).ReferenceSize = size;
        var canvas = RectTransform.Create("Canvas").GameObject.AddComponent<Canvas>();

        Assert.Equal(size, ((RectTransform)canvas.Transform).SizeDelta);
        Assert.Equal(size / 2f, ((RectTransform)canvas.Transform).AnchoredPosition);
        // The scale is the smaller of 1440 / 720 and 1280 / 1280, so 1, with bars of (1440 - 720)
        // / 2 = 360. Pixel (360, 0) is thus the top-left corner of the space.
        var box = new Letterbox(1440f, 1280f, referenceSize: size);
        Assert.Equal(1f, box.Scale, 4);
        Assert.Equal(360f, box.OffsetX, 2);
        AssertClose(new Vector2(0f, 1280f), box.WindowToReference(new Vector2(360f, 0f)));

        // An unusable size falls back to the default, not to the 720 by 1280 set before.
        UiSystem.Of(host.World).ReferenceSize = new Vector2(float.NaN, 0f);
        Assert.Equal(ReferenceSpace.DefaultSize, UiSystem.Of(host.World).ReferenceSize);
    }

    static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Compares to two decimals, which absorbs the float rounding of the scale and the division.
    /// </summary>
    static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
