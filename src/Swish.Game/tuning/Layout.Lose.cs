using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The lose panel: a taller card than the others, with the title, this game's score as the big number,
    /// the best on one line under it, the new-record label, then the continue offer or the final group.</summary>
    public static class Lose
    {
        public static readonly Vector2 CardSize = new(800f, 760f);
        public const float TitleOffset = 265f;
        public const float ScoreOffset = 115f;
        public static readonly Vector2 ScoreSize = new(720f, 170f);
        public const int ScoreFontSize = 150;
        public const float BestOffset = -15f;
        public static readonly Vector2 BestSize = new(720f, 80f);
        public const int BestTitleFontSize = 40;
        public const int BestNumberFontSize = 56;
        public const float RecordOffset = -85f;
        public const int RecordFontSize = 40;

        /// <summary>The line about what a game improved stands where the new-record label does, a little smaller.</summary>
        public const int ImprovementFontSize = 34;

        /// <summary>The buttons' row: Continue, or Continue beside "No thanks", or the final group.</summary>
        public const float ButtonOffset = -215f;

        public const float ContinueOffset = ButtonOffset;
        public const float CountdownOffset = ButtonOffset - 92f;
        public static readonly Vector2 CountdownSize = new(560f, 16f);
    }
}
