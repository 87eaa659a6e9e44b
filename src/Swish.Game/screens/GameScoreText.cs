using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Writes the score of the game just played, the number alone, each time its panel opens.</summary>
public sealed class GameScoreText : Behaviour
{
    public Text? text;

    protected override void OnEnable()
    {
        var game = GameMode.Inst;
        if (text == null || game == null) return;
        text.Value = NumberText.Of(game.score.Value);
    }
}
