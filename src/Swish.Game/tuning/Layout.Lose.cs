using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The lose panel's continue offer and its new-record label, below the best score.</summary>
    public static class Lose
    {
        /// <summary>This game's score and the best stand in two columns; "Лучший результат:" fits one line.</summary>
        public const int ColumnFontSize = 38;

        public const float RecordOffset = -55f;
        public const int RecordFontSize = 40;

        /// <summary>The line about what a game improved stands where the new-record label does, a little smaller.</summary>
        public const int ImprovementFontSize = 34;
        public const float ContinueOffset = Card.SecondButtonOffset;
        public const float CountdownOffset = Card.SecondButtonOffset - 92f;
        public static readonly Vector2 CountdownSize = new(560f, 16f);
    }
}
