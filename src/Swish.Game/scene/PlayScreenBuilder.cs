using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The screen over the play field during a game: the score, the countdown board with its number
/// and fill bar, the hint, the pause button and the layer of floating bonus labels. Nothing here catches
/// presses but the pause button, so the pad below stays reachable.</summary>
public static class PlayScreenBuilder
{
    public const string HintEnglish = "Drag on the pad and let go to throw";
    public const string HintRussian = "Потяните по площадке и отпустите, чтобы бросить";

    public static PlayScreenParts Build(Transform canvas)
    {
        var screen = Group(canvas, "Play screen");
        var hintRect = Centred(screen.Transform, "Hint", Layout.HintCenter, Layout.HintSize);
        var hint = Localized(hintRect, HintEnglish, HintRussian, Layout.HintFontSize, Theme.Text.WithAlpha(0f));
        hint.BestFit = true;
        hint.MaxSize = Layout.HintFontSize;
        hint.MinSize = Layout.HintFontSize / 2;

        var score = Label(Centred(screen.Transform, "Score", Layout.ScoreCenter, Layout.ScoreSize), "0", Layout.ScoreFontSize, Theme.Text);
        var timer = TimerBoard(screen.Transform);
        var pause = SceneButtons.Round(screen.Transform, "Pause button", Layout.PauseButtonCenter, Layout.RoundButtonSize,
            IconKind.Pause, Layout.IconSize, accent: false);
        var labels = BonusLabels(screen.Transform);
        screen.GameObject.SetActive(false);
        return new PlayScreenParts(screen, score, timer, hint, pause, labels);
    }

    static TimerGame TimerBoard(Transform screen)
    {
        var board = Centred(screen, "Countdown", Layout.BoardCenter, Layout.BoardSize);
        Panel(board, Theme.Surface, Layout.BoardRadius);
        float left = -Layout.BoardSize.X / 2f;
        var numberAt = new Vector2(left + 24f + Layout.BoardNumberSize.X / 2f, 0f);
        var number = Label(AtLocal(board, "Seconds", numberAt, Layout.BoardNumberSize), "10", 44, Theme.Text);

        float right = Layout.BoardSize.X / 2f;
        var trackAt = new Vector2(right - 30f - Layout.BoardTrackSize.X / 2f, 0f);
        var track = AtLocal(board, "Bar", trackAt, Layout.BoardTrackSize);
        int barRadius = (int)(Layout.BoardTrackSize.Y / 2f);
        Panel(track, Theme.Track, barRadius);
        var fill = RectTransform.Create("Fill", track);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.SizeDelta = new Vector2(Layout.BoardTrackSize.X, 0f);
        fill.AnchoredPosition = Vector2.Zero;
        Accent(Panel(fill, Theme.AccentPlaceholder, barRadius));

        return board.GameObject.AddComponent(new TimerGame
        {
            timer = { Value = Layout.TimerStart },
            timerTabloTrans = board,
            fillRect = fill,
            textTimer = number,
        });
    }

    // Their layer fills the screen, so its origin is the centre like the ring's layer: the controller places
    // the labels at the ring's own local position.
    static List<BonusText> BonusLabels(Transform screen)
    {
        var layer = Layer(screen, "Bonus labels");
        var labels = new List<BonusText>();
        for (int i = 0; i < Layout.BonusLabelCount; i++)
        {
            var rect = AtLocal(layer, $"Bonus {i}", Vector2.Zero, Layout.BonusLabelSize);
            var text = Label(rect, "", Layout.BonusFontSize, Theme.Bonus.WithAlpha(0f));
            labels.Add(rect.GameObject.AddComponent(new BonusText { text = text }));
            rect.GameObject.SetActive(false);
        }
        return labels;
    }
}
