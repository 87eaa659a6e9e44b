/*
 * Looks at one picture of the effects preview, taken once by the class fixture and shared by all
 * the tests. Points and sizes come from EffectsScene in reference units and are turned into pixels
 * by ScreenshotRun.PixelOf. Particles are compared with the field's colour in the same picture,
 * while the flash, the touch pad and the labels are compared with the scene's own colours,
 * converted by Bytes.
 */
using System.Numerics;
using Swish.Desktop;
using Swish.Desktop.Gallery;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.WindowTests;

public class EffectsScreenshotTests(EffectsScreenshot shot) : IClassFixture<EffectsScreenshot>
{
    // Half the side of the square looked at around a point, in reference units.
    const float Reach = 36f;

    // How far a pixel may stray from a colour and still count as it (the rasterizer's rounding).
    const int Tolerance = 4;

    [DisplayFact]
    public void The_run_ends_cleanly_with_a_png_of_the_window_size()
    {
        shot.AssertEndedWell();
        Assert.Equal((ScreenshotRun.Width, ScreenshotRun.Height), (shot.Image.Width, shot.Image.Height));
    }

    /// <summary>
    /// The last two rows are the counter-check: spots where no particle may show. "Empty field" is
    /// centred on the very point that gives the background colour, so it also shows that the field
    /// around it is even.
    /// </summary>
    public static TheoryData<string, Vector2, bool> Bursts => new()
    {
        { "wall dust", EffectsScene.WallContact + EffectsScene.WallBurstDirection * 90f, true },
        { "rim sparks", EffectsScene.RimContact + EffectsScene.RimBurstDirection * 80f, true },
        { "empty field", EffectsScene.FieldPoint, false },
        { "ring glow clear of the sparks", EffectsScene.RingGlowPoint, false },
    };

    [DisplayTheory]
    [MemberData(nameof(Bursts))]
    public void Particles_are_drawn_over_the_field_where_the_bursts_fly(string what, Vector2 point, bool particles)
    {
        // The background is taken from the same picture: the flash tints the field and the particles alike.
        var background = Sample(EffectsScene.FieldPoint);
        // The burst rows need 8% of the square, 80 pixels in 1,000, since particles are scattered;
        // the other rows allow not one differing pixel.
        double share = ShareDiffering(point, background, 30);

        if (particles) Assert.True(share >= 0.08, $"{what}: only {share:P1} of the pixels around it differ from the field");
        else Assert.True(share == 0, $"{what}: {share:P1} of the pixels differ from the field");
    }

    [DisplayFact]
    public void The_flash_tints_the_lit_field_towards_the_accent()
    {
        var (r, g, b) = Sample(EffectsScene.FieldPoint);
        // Green is left out. With a resting field of (40, 60, 90), for example, red must be at
        // least 40 and blue at most 78.
        var (restR, _, restB) = Bytes(EffectsScene.Field);

        // The coral light keeps the red and takes most of the blue.
        Assert.True(r >= restR && b <= restB - 12,
            $"the field is #{r:x2}{g:x2}{b:x2}, at rest it is #{Hex(EffectsScene.Field)}; the coral flash should warm it");
    }

    [DisplayFact]
    public void The_flash_leaves_the_ui_over_the_field_as_it_is()
    {
        // The flash that takes at least 12 off the field's blue may move the pad's channels by no
        // more than Tolerance.
        var pixel = Sample(EffectsScene.PadPoint);
        var expected = Bytes(EffectsScene.Surface);

        Assert.True(Near(pixel, expected, Tolerance),
            $"the touch pad is #{pixel.R:x2}{pixel.G:x2}{pixel.B:x2}, expected its own #{Hex(EffectsScene.Surface)}");
    }

    [DisplayFact]
    public void The_goals_labels_are_written_in_their_own_untinted_colour()
    {
        // Under the accent flash nothing lit keeps this pale gold: only the labels on the UI do.
        var rect = EffectsScene.LabelColumnRect;
        var gold = Bytes(EffectsScene.LabelColor);
        int count = 0;
        // ForEachPixel takes half extents, hence the halving. The limit below is a count of
        // pixels, not a share, so it depends on the window size of the run.
        ForEachPixel(rect.Center, rect.Width / 2f, rect.Height / 2f, p => { if (Near(p, gold, 24)) count++; });

        Assert.True(count >= 120, $"only {count} pixels of the label column have the labels' colour");
    }

    double ShareDiffering(Vector2 center, (int R, int G, int B) background, int threshold)
    {
        int differing = 0, all = 0;
        ForEachPixel(center, Reach, Reach, p =>
        {
            all++;
            if (!Near(p, background, threshold)) differing++;
        });
        // Without the cast the integer division would give 0 for any share below one.
        return (double)differing / all;
    }

    void ForEachPixel(Vector2 center, float halfWidth, float halfHeight, Action<(int R, int G, int B)> visit)
    {
        // Reference y points up while picture rows count down, so adding the half height gives the
        // top row. Both ends are included and nothing is clamped: the area has to lie inside the
        // picture.
        var (left, top) = ScreenshotRun.PixelOf(center + new Vector2(-halfWidth, halfHeight));
        var (right, bottom) = ScreenshotRun.PixelOf(center + new Vector2(halfWidth, -halfHeight));
        for (int y = top; y <= bottom; y++)
            for (int x = left; x <= right; x++)
            {
                var (r, g, b, _) = shot.Image[x, y];
                visit((r, g, b));
            }
    }

    (int R, int G, int B) Sample(Vector2 point)
    {
        var (x, y) = ScreenshotRun.PixelOf(point);
        var (r, g, b, _) = shot.Image[x, y];
        return (r, g, b);
    }

    /// <summary>
    /// Each channel is held to the limit by itself, limit included: with 4, (10, 10, 10) is near
    /// (14, 6, 10) but not (15, 10, 10).
    /// </summary>
    static bool Near((int R, int G, int B) a, (int R, int G, int B) b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>
    /// Scales channels from 0–1 to the picture's 0–255; 0.5 becomes 127.5 and rounds to 128.
    /// </summary>
    static (int R, int G, int B) Bytes(Color c) =>
        ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));

    static string Hex(Color c)
    {
        var (r, g, b) = Bytes(c);
        return $"{r:x2}{g:x2}{b:x2}";
    }
}
