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
        public const float ContinueOffset = Card.SecondButtonOffset;
        public const float CountdownOffset = Card.SecondButtonOffset - 92f;
        public static readonly Vector2 CountdownSize = new(560f, 16f);
    }
}
