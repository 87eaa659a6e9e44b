using System.Globalization;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The lose panel. Opening it stores a new best score and shows it; its home button ("back_play")
/// leads back to the menu. The continue offer comes with the advertising.</summary>
public sealed class Lose : Behaviour
{
    public bool isShowAds;
    public Text? bestScoreText;

    protected override void OnEnable()
    {
        var game = GameMode.Inst;
        if (game == null) return;
        var prefs = World.Preferences;
        if (prefs.GetInt(PrefKeys.BestScore, 0) < game.bestScore) prefs.SetInt(PrefKeys.BestScore, game.bestScore);
        if (bestScoreText != null)
            bestScoreText.Value = (game.isRu ? "Лучший результат:" : "Best Score:") + "\n" + game.bestScore.ToString(CultureInfo.InvariantCulture);
    }
}
