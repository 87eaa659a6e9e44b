using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>What the play screen's builder made.</summary>
public sealed record PlayScreenParts(
    CanvasGroup Screen,
    Text Score,
    TimerGame Timer,
    Text Hint,
    Button PauseButton,
    IReadOnlyList<BonusText> BonusLabels);
