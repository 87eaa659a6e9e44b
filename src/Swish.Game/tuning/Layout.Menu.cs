/*
 * Lays the menu out as one column: the centres share x 540, and y falls from the title's ball at
 * 1560 to the play label at 570.
 */
using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The menu: the title with its ball, the best score and the play button.</summary>
    public static class Menu
    {
        public static readonly Vector2 TitleCenter = new(540f, 1330f);
        public static readonly Vector2 TitleSize = new(1000f, 240f);
        public const int TitleFontSize = 190;
        /// <summary>
        /// At size 130 the ball spans y 1495 to 1625, leaving 45 units above the title box, whose
        /// top is 1330 + 120 = 1450.
        /// </summary>
        public static readonly Vector2 TitleBallCenter = new(540f, 1560f);
        public const float TitleBallSize = 130f;
        public static readonly Vector2 BestCenter = new(540f, 1120f);
        public static readonly Vector2 BestSize = new(900f, 130f);
        public const int BestFontSize = 40;
        public const int BestNumberFontSize = 64;
        public static readonly Vector2 PlayButtonCenter = new(540f, 760f);
        public const float PlayButtonSize = 260f;
        public const float PlayIconSize = 120f;
        public static readonly Vector2 PlayLabelCenter = new(540f, 570f);
    }
}
