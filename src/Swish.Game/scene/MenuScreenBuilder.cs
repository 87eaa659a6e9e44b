using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The menu over the empty court: the ball in the chosen look (it hides the "cheatBtn" gesture) and the title in an accent
/// glow, the best score, the big play button ("play"), which pops in through the "start" animator, and a row of
/// small buttons: settings, info, more games and the privacy policy.</summary>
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

        var best = TitledNumberBuilder.Build(Centred(parent, "Best score", Layout.Menu.BestCenter, Layout.Menu.BestSize),
            Layout.Menu.BestFontSize, Layout.Menu.BestNumberFontSize, Theme.Muted, Theme.Text);
        best.GameObject.SetActive(false);

        var pop = PopIn(parent, "Play pop", "start", Layout.Menu.PlayButtonCenter, new Vector2(Layout.Menu.PlayButtonSize));
        Accent(Picture(Centred(pop, "Play glow", Layout.Menu.PlayButtonCenter, new Vector2(Layout.Menu.PlayButtonSize * 2f)),
            SpriteFactory.Glow(256), Theme.AccentPlaceholder), Theme.AccentGlowAlpha);
        var play = SceneButtons.Round(pop, "Play button", Layout.Menu.PlayButtonCenter, Layout.Menu.PlayButtonSize,
            IconKind.Play, Layout.Menu.PlayIconSize, accent: true);
        Localized(Centred(parent, "Play label", Layout.Menu.PlayLabelCenter, new Vector2(600f, 80f)), "Play", "Играть", 52, Theme.Text);
        SmallButton(parent, 0, ButtonNames.Settings, IconKind.Gear, "Settings", "Настройки");
        SmallButton(parent, 1, ButtonNames.Info, IconKind.Info, "Info", "Инфо");
        SmallButton(parent, 2, ButtonNames.More, IconKind.MoreGames, "More", "Ещё игры");
        SmallButton(parent, 3, ButtonNames.Policy, IconKind.Check, "Privacy", "Политика");
        return new MenuParts(screen, best, SceneButtons.Named(play, ButtonNames.Play));
    }

    /// <summary>One of the small round buttons along the bottom, in its slot, with its name below it.</summary>
    public static void SmallButton(Transform parent, int slot, string name, IconKind icon, string english, string russian)
    {
        var at = new Vector2(Layout.MenuButtons.X[slot], Layout.MenuButtons.Y);
        var button = SceneButtons.Round(parent, name + " button", at, Layout.MenuButtons.Size, icon, Layout.MenuButtons.IconSize, accent: false);
        SceneButtons.Named(button, name);
        Localized(Centred(parent, name + " label", at + new Vector2(0f, Layout.MenuButtons.LabelOffset), Layout.MenuButtons.LabelSize),
            english, russian, Layout.MenuButtons.LabelFontSize, Theme.Muted);
    }

    /// <summary>An invisible element with a UI animator that grows what is built inside it from small (state 0)
    /// to its size (state 1) with an overshoot.</summary>
    public static RectTransform PopIn(Transform parent, string name, string animator, Vector2 center, Vector2 size)
    {
        var rect = Centred(parent, name, center, size);
        Picture(rect, null, Color.Clear);
        rect.GameObject.AddComponent(new BrekUIAnimator
        {
            nameAnimator = animator,
        stateList =
        [
            // State 0 is posed as it stands, so it carries the element's own place.
            new BrekUIAnimator.State(0f, rect.AnchoredPosition, new Vector3(Layout.PopInScale), default, Ease.Linear, true, Vector3.Zero),
            new BrekUIAnimator.State(Layout.PopInTime, new Vector2(-1f), Vector3.One, default, Ease.OutBack, true, Vector3.Zero),
            ],
        });
        return rect;
    }

    static void TitleBall(Transform parent)
    {
        var size = new Vector2(Layout.Menu.TitleBallSize);
        var ball = Centred(parent, CheatGesture.objectName, Layout.Menu.TitleBallCenter, size);
        // A press target without a look of its own: holding the ball is the hidden gesture.
        var hold = ball.GameObject.AddComponent<Image>();
        hold.Color = Color.Clear;
        var face = AtLocal(ball, "Face", Vector2.Zero, size);
        var look = Picture(face, SceneSprites.BallFace, Theme.Ball);
        face.LocalRotation = 18f;
        ball.GameObject.AddComponent(new BallSkin { face = look });
        Picture(AtLocal(ball, "Shade", Vector2.Zero, size), SceneSprites.BallShade, Theme.BallShade);
        var shineAt = Layout.Ball.ShineOffset * (Layout.Menu.TitleBallSize / (2f * Layout.Ball.Radius));
        Picture(AtLocal(ball, "Shine", shineAt, new Vector2(Layout.Ball.ShineSize)), SpriteFactory.Glow(64), Theme.BallShine);
    }
}
