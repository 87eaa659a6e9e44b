using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Marks the moment a game's score passes the best one stored before it: a small badge by the score
/// pops in and stays until the game is over. A first game, with no best yet, is not marked.</summary>
public sealed class NewBestMark : Behaviour
{
    public Text? text;

    bool shown;

    // The best stored before this game, read at its first points: once the lose panel has stored this game's
    // own score, passing it after a continue is no new best.
    int? bestBefore;

    protected override void Start()
    {
        Hide();
        GameMode.Inst?.score.Subscribe(OnScore).AddTo(this);
    }

    void OnScore(int v)
    {
        if (v == 0)
        {
            Hide();
            return;
        }
        bestBefore ??= World.Preferences.GetInt(PrefKeys.BestScore, 0);
        int before = bestBefore.Value;
        if (shown || before <= 0 || v <= before || text == null) return;
        shown = true;
        text.Value = BrekLab.IsRu() ? "Новый рекорд!" : "New best!";
        text.GameObject.SetActive(true);
        if (AccessOptions.MotionReduced(World))
        {
            text.Transform.LocalScale = Vector3.One;
            return;
        }
        text.Transform.LocalScale = new Vector3(1.6f);
        text.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    void Hide()
    {
        shown = false;
        bestBefore = null;
        text?.GameObject.SetActive(false);
    }
}
