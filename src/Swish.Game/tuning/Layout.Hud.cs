using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The play screen's score, countdown board, pause button, hint and bonus labels.</summary>
    public static class Hud
    {
        public static readonly Vector2 ScoreCenter = new(540f, 1790f);
        public static readonly Vector2 ScoreSize = new(600f, 150f);
        public const int ScoreFontSize = 120;

        public static readonly Vector2 BoardCenter = new(540f, 1668f);
        public static readonly Vector2 BoardSize = new(340f, 78f);
        public const int BoardRadius = 39;
        public static readonly Vector2 BoardNumberSize = new(90f, 60f);
        public static readonly Vector2 BoardTrackSize = new(200f, 16f);

        /// <summary>"Time's up!" and "No clock yet" in place of the number and the bar.</summary>
        public const int BoardCaptionFontSize = 40;

        /// <summary>The board's one-line hint sits just under it, clear of the ring's zone.</summary>
        public static readonly Vector2 BoardHintCenter = new(540f, 1598f);

        public static readonly Vector2 BoardHintSize = new(1000f, 48f);
        public const int BoardHintFontSize = 34;

        public static readonly Vector2 PauseButtonCenter = new(990f, 1830f);
        public const float RoundButtonSize = 104f;
        public const float IconSize = 52f;

        public static readonly Vector2 HintCenter = new(540f, 930f);
        public static readonly Vector2 HintSize = new(940f, 120f);
        public const int HintFontSize = 42;

        /// <summary>Enough floating labels for a goal with perfect, one-throw and five wall bounces.</summary>
        public const int BonusLabelCount = 8;

        public static readonly Vector2 BonusLabelSize = new(520f, 70f);
        public const int BonusFontSize = 46;
    }
}
