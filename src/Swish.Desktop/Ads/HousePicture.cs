/*
 * Draws a house ad inside a card in two steps: Build lays out the fixed artwork and returns two
 * empty texts, and Show fills those texts for a given ad. The class keeps no state, so the caller
 * holds the texts and passes them back to Show, which can then change the ad without rebuilding
 * the card.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game;
using static Swish.Game.SceneBlocks;

namespace Swish.Desktop.Ads;

/// <summary>The picture of a house advertisement, drawn from the game's own shapes and palette: the field's
/// gradient, a ring and a ball in the player's accent colour, the game's name and the ad's lines.</summary>
internal static class HousePicture
{
    public static (Text Headline, Text Line) Build(RectTransform card)
    {
        Picture(Layer(card, "Field"), SceneSprites.FieldGradient, Color.White);
        Picture(Layer(card, "Vignette"), SceneSprites.Vignette, Theme.Vignette);
        // Heights are shares of the card's height, measured from its centre: on the overlay's
        // 1500-unit card the ring sits 240 units up and the headline 300 down.
        float h = card.SizeDelta.Y;
        var ring = Picture(AtLocal(card, "Ring", new Vector2(140f, h * 0.16f), new Vector2(300f, 300f)), SpriteFactory.CircleOutline(300, 22f), Theme.AccentPlaceholder);
        Accent(ring);
        Picture(AtLocal(card, "Ball", new Vector2(-150f, h * 0.02f), new Vector2(200f)), SceneSprites.BallFace, Theme.Ball);
        Picture(AtLocal(card, "Ball shade", new Vector2(-150f, h * 0.02f), new Vector2(200f)), SceneSprites.BallShade, Theme.BallShade);
        var name = Label(AtLocal(card, "Name", new Vector2(0f, h * 0.36f), new Vector2(card.SizeDelta.X, 180f)), "<b>SWISH</b>", 150, Theme.Text);
        name.RichText = true;
        var headline = Label(AtLocal(card, "Headline", new Vector2(0f, -h * 0.2f), new Vector2(card.SizeDelta.X - 80f, 120f)), "", 80, Theme.Bonus);
        headline.RichText = true;
        var line = Label(AtLocal(card, "Line", new Vector2(0f, -h * 0.29f), new Vector2(card.SizeDelta.X - 80f, 100f)), "", 52, Theme.Text);
        headline.BestFit = line.BestFit = true;
        headline.MinSize = 40;
        headline.MaxSize = 80;
        line.MinSize = 30;
        line.MaxSize = 52;
        return (headline, line);
    }

    public static void Show(HouseAd ad, Text headline, Text line)
    {
        // The language is read at each call, so a switch made while an ad is up reaches these
        // texts with the next ad.
        bool ru = BrekLab.IsRu();
        headline.Value = "<b>" + (ru ? ad.HeadlineRu : ad.Headline) + "</b>";
        line.Value = ru ? ad.LineRu : ad.Line;
    }
}
