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
    public static PlayScreenParts Build(Transform canvas)
    {
        var screen = Group(canvas, "Play screen");
        var hintRect = Centred(screen.Transform, "Hint", Layout.Hud.HintCenter, Layout.Hud.HintSize);
        // The game writes the hint for its control mode and language when it starts.
        var hint = Label(hintRect, "", Layout.Hud.HintFontSize, Theme.Text.WithAlpha(0f));
        hint.BestFit = true;
        hint.MaxSize = Layout.Hud.HintFontSize;
        hint.MinSize = Layout.Hud.HintFontSize / 2;

        // The score casts a shadow, so it still reads over the pearl ball or a goal's glow.
        var scoreShadow = Label(Centred(screen.Transform, "Score shadow", Layout.Hud.ScoreCenter, Layout.Hud.ScoreSize), "0",
            Layout.Hud.ScoreFontSize, Color.Clear);
        var score = Label(Centred(screen.Transform, "Score", Layout.Hud.ScoreCenter, Layout.Hud.ScoreSize), "0", Layout.Hud.ScoreFontSize, Theme.Text);
        scoreShadow.GameObject.AddComponent(new TextShadow { source = score, color = Theme.BonusShadow, offset = Layout.Hud.ScoreShadowOffset });
        NewBest(screen.Transform);
        var timer = TimerBoard(screen.Transform);
        // The pause button pops in through the "choose" animator when a game starts.
        var pop = MenuScreenBuilder.PopIn(screen.Transform, "Pause pop", "choose", Layout.Hud.PauseButtonCenter, new Vector2(Layout.Hud.RoundButtonSize));
        var pause = SceneButtons.Round(pop, "Pause button", Layout.Hud.PauseButtonCenter, Layout.Hud.RoundButtonSize,
            IconKind.Pause, Layout.Hud.IconSize, accent: false);
        var labels = BonusLabels(screen.Transform);
        screen.GameObject.SetActive(false);
        return new PlayScreenParts(screen, score, timer, hint, pause, labels);
    }

    /// <summary>
    /// The mark starts empty. ColorUnit is added by hand because the Accent helper takes an Image,
    /// not a Text. The NewBestMark component sits on the holder layer rather than on the label it
    /// drives.
    /// </summary>
    static void NewBest(Transform screen)
    {
        var holder = Layer(screen, "New best");
        var mark = Label(Centred(holder, "New best mark", Layout.Hud.NewBestCenter, Layout.Hud.NewBestSize), "",
            Layout.Hud.NewBestFontSize, Theme.AccentPlaceholder);
        mark.Bold = true;
        mark.GameObject.AddComponent<ColorUnit>();
        holder.GameObject.AddComponent(new NewBestMark { text = mark });
    }

    static TimerGame TimerBoard(Transform screen)
    {
        var board = Centred(screen, "Countdown", Layout.Hud.BoardCenter, Layout.Hud.BoardSize);
        Panel(board, Theme.Surface, Layout.Hud.BoardRadius);
        float left = -Layout.Hud.BoardSize.X / 2f;
        var numberAt = new Vector2(left + 24f + Layout.Hud.BoardNumberSize.X / 2f, 0f);
        var number = Label(AtLocal(board, "Seconds", numberAt, Layout.Hud.BoardNumberSize), "10", 52, Theme.Text, TextAnchor.MiddleRight);
        number.Bold = true;
        // The unit goes with the number: a bare number beside the score would read as a second score.
        var unitAt = new Vector2((Layout.Hud.BoardNumberSize.X + Layout.Hud.BoardUnitSize.X) / 2f + 4f, -4f);
        Localized(AtLocal(number.RectTransform!, "Unit", unitAt, Layout.Hud.BoardUnitSize), "s", "с", 30, Theme.Muted).Alignment =
            TextAnchor.MiddleLeft;

        float right = Layout.Hud.BoardSize.X / 2f;
        var trackAt = new Vector2(right - 30f - Layout.Hud.BoardTrackSize.X / 2f, 0f);
        var track = AtLocal(board, "Bar", trackAt, Layout.Hud.BoardTrackSize);
        int barRadius = (int)(Layout.Hud.BoardTrackSize.Y / 2f);
        Panel(track, Theme.Track, barRadius);
        var fill = RectTransform.Create("Fill", track);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.SizeDelta = new Vector2(Layout.Hud.BoardTrackSize.X, 0f);
        fill.AnchoredPosition = Vector2.Zero;
        Accent(Panel(fill, Theme.AccentPlaceholder, barRadius));
        var warningFill = Panel(Layer(fill, "Warning fill"), Theme.Warning, barRadius);

        var caption = Label(AtLocal(board, "Caption", Vector2.Zero, Layout.Hud.BoardSize - new Vector2(32f, 10f)), "",
            Layout.Hud.BoardCaptionFontSize, Theme.Text);
        caption.BestFit = true;
        caption.MaxSize = Layout.Hud.BoardCaptionFontSize;
        caption.MinSize = Layout.Hud.BoardCaptionFontSize / 2;
        var hint = Label(Centred(screen, "Countdown hint", Layout.Hud.BoardHintCenter, Layout.Hud.BoardHintSize), "",
            Layout.Hud.BoardHintFontSize, Theme.Text);
        hint.BestFit = true;
        hint.MaxSize = Layout.Hud.BoardHintFontSize;
        hint.MinSize = Layout.Hud.BoardHintFontSize / 2;

        var timer = board.GameObject.AddComponent(new TimerGame
        {
            timer = { Value = Tuning.Level.TimerStart },
            timerTabloTrans = board,
            fillRect = fill,
            textTimer = number,
        });
        board.GameObject.AddComponent(new TimerBoardLook
        {
            timerGame = timer,
            number = number,
            bar = track.GameObject,
            warningFill = warningFill.GameObject,
            caption = caption,
            hint = hint,
            numberColor = Theme.Text,
            warningColor = Theme.Warning,
        });
        return timer;
    }

    // Their layer fills the screen, so its origin is the centre like the ring's layer: the controller places
    // the labels at the ring's own local position.
    static List<BonusText> BonusLabels(Transform screen)
    {
        var layer = Layer(screen, "Bonus labels");
        var labels = new List<BonusText>();
        // The list keeps creation order, so an entry's position equals the index given to its
        // builder.
        for (int i = 0; i < Layout.Hud.BonusLabelCount; i++) labels.Add(BonusLabelBuilder.Build(layer, i));
        return labels;
    }
}
