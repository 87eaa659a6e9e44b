using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The menu over the empty court: the ball and the title in an accent glow, the best score, and the
/// big play button ("play").</summary>
public static class MenuScreenBuilder
{
    public static MenuParts Build(Transform canvas)
    {
        var screen = Group(canvas, "Menu screen");
        var parent = screen.Transform;
        Accent(Picture(Centred(parent, "Title glow", Layout.TitleCenter + new Vector2(0f, 90f), new Vector2(1100f, 700f)),
            SpriteFactory.Glow(256), Theme.AccentPlaceholder), Theme.AccentGlowAlpha);
        TitleBall(parent);
        Label(Centred(parent, "Title", Layout.TitleCenter, Layout.TitleSize), "<b>Swish</b>", Layout.TitleFontSize, Theme.Text);

        var best = Label(Centred(parent, "Best score", Layout.MenuBestCenter, Layout.MenuBestSize), "", Layout.MenuBestFontSize, Theme.Muted);
        best.GameObject.SetActive(false);

        Accent(Picture(Centred(parent, "Play glow", Layout.PlayButtonCenter, new Vector2(Layout.PlayButtonSize * 2f)),
            SpriteFactory.Glow(256), Theme.AccentPlaceholder), Theme.AccentGlowAlpha);
        var play = SceneButtons.Round(parent, "Play button", Layout.PlayButtonCenter, Layout.PlayButtonSize,
            IconKind.Play, Layout.PlayIconSize, accent: true);
        Localized(Centred(parent, "Play label", Layout.PlayLabelCenter, new Vector2(600f, 80f)), "Play", "Играть", 52, Theme.Text);
        return new MenuParts(screen, best, SceneButtons.Named(play, "play"));
    }

    static void TitleBall(Transform parent)
    {
        var size = new Vector2(Layout.TitleBallSize);
        var ball = Centred(parent, "Title ball", Layout.TitleBallCenter, size);
        var face = AtLocal(ball, "Face", Vector2.Zero, size);
        Picture(face, SceneSprites.BallFace, Theme.Ball);
        face.LocalRotation = 18f;
        Picture(AtLocal(ball, "Shade", Vector2.Zero, size), SceneSprites.BallShade, Theme.BallShade);
        var shineAt = Layout.BallShineOffset * (Layout.TitleBallSize / (2f * Layout.BallRadius));
        Picture(AtLocal(ball, "Shine", shineAt, new Vector2(Layout.BallShineSize)), SpriteFactory.Glow(64), Theme.BallShine);
    }
}
