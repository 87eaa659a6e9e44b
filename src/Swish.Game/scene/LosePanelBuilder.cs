using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.PanelBlocks;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The lose panel: the title in the accent colour, this game's score as the big number, the best score
/// on one line under it with its new-record label, the continue offer (the button and its countdown bar, or,
/// once the countdown has stopped, Continue beside "No thanks") and the final group with a new game and the
/// way home.</summary>
public static class LosePanelBuilder
{
    public static PanelParts Build(Transform canvas)
    {
        var card = Card(canvas, "Lose panel", Layout.Lose.CardSize);
        var title = Title(card, "Time's up!", "Время вышло!", Layout.Lose.TitleOffset);
        title.GameObject.AddComponent<ColorUnit>();
        // This game's score is the panel's big number; the best stands under it on one line.
        var score = Label(AtLocal(card, "Game score", new Vector2(0f, Layout.Lose.ScoreOffset), Layout.Lose.ScoreSize), "",
            Layout.Lose.ScoreFontSize, Theme.Text);
        score.Bold = true;
        score.GameObject.AddComponent(new GameScoreText { text = score });
        var best = TitledNumberBuilder.Build(AtLocal(card, "Best score", new Vector2(0f, Layout.Lose.BestOffset), Layout.Lose.BestSize),
            Layout.Lose.BestTitleFontSize, Layout.Lose.BestNumberFontSize, Theme.Muted, Theme.Bonus);
        var record = Localized(AtLocal(card, "New record", new Vector2(0f, Layout.Lose.RecordOffset), new Vector2(Layout.Lose.CardSize.X - 80f, 60f)),
            "<b>New record!</b>", "<b>Новый рекорд!</b>", Layout.Lose.RecordFontSize, Theme.Bonus);
        record.GameObject.SetActive(false);

        var offer = Layer(card, "Continue offer").GameObject;
        var go = SceneButtons.Wide(offer.Transform, "Continue button", ScreenPoint(Layout.Lose.ContinueOffset),
            IconKind.Play, "Continue", "Продолжить", accent: true);
        var track = Centred(offer.Transform, "Countdown", ScreenPoint(Layout.Lose.CountdownOffset), Layout.Lose.CountdownSize);
        Picture(track, null, Theme.Track);
        var fill = Accent(Picture(Layer(track, "Left"), null, Theme.AccentPlaceholder));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Once the countdown has stopped without a continue (no video, a failed one, one closed early), a way
        // out stands beside Continue.
        var retry = SceneButtons.Wide(offer.Transform, "Continue again button",
            ScreenPoint(Layout.Lose.ContinueOffset) - new Vector2(Layout.Card.HalfButtonOffsetX, 0f),
            IconKind.Play, "Continue", "Продолжить", accent: true, half: true);
        var noThanks = SceneButtons.Wide(offer.Transform, "No thanks button",
            ScreenPoint(Layout.Lose.ContinueOffset) + new Vector2(Layout.Card.HalfButtonOffsetX, 0f),
            IconKind.Close, "No thanks", "Отказаться", accent: false, half: true);

        var final = Layer(card, "Final").GameObject;
        var again = SceneButtons.Wide(final.Transform, "Play again button",
            ScreenPoint(Layout.Lose.ButtonOffset) - new Vector2(Layout.Card.HalfButtonOffsetX, 0f),
            IconKind.Play, "Play again", "Ещё раз", accent: true, half: true);
        var home = HomeBeside((RectTransform)final.Transform, Layout.Lose.ButtonOffset, accent: false);
        var root = card.Parent!.GameObject;
        var lose = root.AddComponent(new Lose
        {
            bestScoreText = best,
            newRecordText = record,
            fillImages = [fill],
            adsObj = [offer],
            noAdsObj = [final],
            countingObj = [go.GameObject, track.GameObject],
            stoppedObj = [retry.GameObject, noThanks.GameObject],
        });
        root.AddComponent(new ImprovementLine { text = ImprovementLineBuilder.Build(card), lose = lose });
        go.OnClick.Subscribe(_ => lose.BtnContinue()).AddTo(lose);
        retry.OnClick.Subscribe(_ => lose.BtnContinue()).AddTo(lose);
        noThanks.OnClick.Subscribe(_ => lose.BtnNoThanks()).AddTo(lose);
        again.OnClick.Subscribe(_ => GameMode.Inst?.BtnPlayAgain()).AddTo(lose);
        root.SetActive(false);
        return new PanelParts(root, null, home, best);
    }
}
