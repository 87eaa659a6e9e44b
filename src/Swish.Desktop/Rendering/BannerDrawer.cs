/*
 * Paints one banner per call straight through raylib, back to front, with sizes and positions
 * scaled from the strip's height so the layout keeps its proportions at different window sizes.
 */
using System.Numerics;
using Raylib_cs;
using Swish.Desktop.Ads;
using Swish.Desktop.Fonts;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.Desktop.Rendering;

/// <summary>Draws the banner in the strip below the play area: a house ad with the game's ball, its name and
/// a line, and the network that serves it. An empty strip stays the backdrop's.</summary>
internal static class BannerDrawer
{
    static readonly Color panel = RaylibColor.From(Theme.Surface);
    static readonly Color edge = RaylibColor.From(Theme.FloorLine);
    static readonly Color ink = RaylibColor.From(Theme.Text);
    static readonly Color muted = RaylibColor.From(Theme.Muted);
    static readonly Color headline = RaylibColor.From(Theme.Bonus);
    static readonly Color ball = RaylibColor.From(Theme.Ball);

    public static void Draw(in Letterbox letterbox, string? network, FontSet fonts)
    {
        // Without a network, or with a strip under 4 pixels high, nothing is painted and the
        // existing pixels stay.
        if (network == null || letterbox.StripHeight < 4f) return;
        float x = letterbox.OffsetX, y = letterbox.StripTop, w = letterbox.ViewportWidth, h = letterbox.StripHeight;
        Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), panel);
        Raylib.DrawLineEx(new Vector2(x, y + 1f), new Vector2(x + w, y + 1f), MathF.Max(1f, h * 0.03f), edge);
        // At a height of 50 the radius is 15 and the centre 27.5 from the left, so the ball ends
        // at 42.5 and the text starts at 55.
        float r = h * 0.3f;
        Raylib.DrawCircleV(new Vector2(x + h * 0.55f, y + h * 0.5f), r, ball);
        var font = (fonts.Bold ?? fonts.Regular).Font;
        var ad = HouseAd.Pick(0);
        bool ru = BrekLab.IsRu();
        float textX = x + h * 1.1f;
        Raylib.DrawTextEx(font, "SWISH", new Vector2(textX, y + h * 0.12f), h * 0.36f, 0f, ink);
        Raylib.DrawTextEx(fonts.Regular.Font, ru ? ad.HeadlineRu : ad.Headline, new Vector2(textX, y + h * 0.55f), h * 0.3f, 0f, headline);
        string tag = AdTag.Of(network, ru);
        float size = h * 0.22f;
        // The tag's width varies with network and language, so it is measured first to keep its
        // right edge 0.2 of the height from the strip's end.
        float tagWidth = Raylib.MeasureTextEx(fonts.Regular.Font, tag, size, 0f).X;
        Raylib.DrawTextEx(fonts.Regular.Font, tag, new Vector2(x + w - tagWidth - h * 0.2f, y + h * 0.12f), size, 0f, muted);
    }
}
