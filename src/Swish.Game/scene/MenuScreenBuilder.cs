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
        Accent(Picture(Centred(parent, "Title glow", Layout.Menu.TitleCenter + new Vector2(0f, 90f), new Vector2(1100f, 700f)),
            SpriteFactory.Glow(256), Theme.AccentPlaceholder), Theme.AccentGlowAlpha);
        TitleBall(parent);
        Label(Centred(parent, "Title", Layout.Menu.TitleCenter, Layout.Menu.TitleSize), "<b>Swish</b>", Layout.Menu.TitleFontSize, Theme.Text);

        var best = Label(Centred(parent, "Best score", Layout.Menu.BestCenter, Layout.Menu.BestSize), "", Layout.Menu.BestFontSize, Theme.Muted);
        best.GameObject.SetActive(false);

        Accent(Picture(Centred(parent, "Play glow", Layout.Menu.PlayButtonCenter, new Vector2(Layout.Menu.PlayButtonSize * 2f)),
            SpriteFactory.Glow(256), Theme.AccentPlaceholder), Theme.AccentGlowAlpha);
        var play = SceneButtons.Round(parent, "Play button", Layout.Menu.PlayButtonCenter, Layout.Menu.PlayButtonSize,
            IconKind.Play, Layout.Menu.PlayIconSize, accent: true);
        Localized(Centred(parent, "Play label", Layout.Menu.PlayLabelCenter, new Vector2(600f, 80f)), "Play", "Играть", 52, Theme.Text);
        return new MenuParts(screen, best, SceneButtons.Named(play, ButtonNames.Play));
    }

    static void TitleBall(Transform parent)
    {
        var size = new Vector2(Layout.Menu.TitleBallSize);
        var ball = Centred(parent, "Title ball", Layout.Menu.TitleBallCenter, size);
        var face = AtLocal(ball, "Face", Vector2.Zero, size);
        Picture(face, SceneSprites.BallFace, Theme.Ball);
        face.LocalRotation = 18f;
        Picture(AtLocal(ball, "Shade", Vector2.Zero, size), SceneSprites.BallShade, Theme.BallShade);
        var shineAt = Layout.Ball.ShineOffset * (Layout.Menu.TitleBallSize / (2f * Layout.Ball.Radius));
        Picture(AtLocal(ball, "Shine", shineAt, new Vector2(Layout.Ball.ShineSize)), SpriteFactory.Glow(64), Theme.BallShine);
    }
}
