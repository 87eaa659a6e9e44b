using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The panels' card: its title, text and wide buttons.</summary>
    public static class Card
    {
        public static readonly Vector2 Size = new(800f, 600f);
        public const int Radius = 48;
        public const float TitleOffset = 185f;
        public const float TextOffset = 45f;
        public static readonly Vector2 WideButtonSize = new(560f, 124f);
        public const int WideButtonRadius = 62;

        /// <summary>Two buttons side by side in a row, with a gap between them.</summary>
        public static readonly Vector2 HalfButtonSize = new(330f, 124f);

        public const float HalfButtonOffsetX = 180f;
        public const float FirstButtonOffset = -15f;
        public const float SecondButtonOffset = -170f;
        public const int TitleFontSize = 80;
        public const int TextFontSize = 50;
        public const int ButtonFontSize = 44;
    }
}
