/*
 * Fixes the geometry of one card as constants and shared read-only fields, with no logic of its
 * own. Size and title height come from Settings, while the other offsets are literals, so resizing
 * that card does not move them. Going down the card, y falls from the views at 565 to the top-ten
 * rows below -420, so a taller block needs those under it shifted.
 */
using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The records card, places relative to its centre: the views to choose from, the figures in a grid,
    /// the chart of the last scores and the top ten in two columns.</summary>
    public static class Records
    {
        public const int MenuSlot = 4;
        public static readonly Vector2 CardSize = Settings.CardSize;
        public const float TitleY = Settings.TitleY;

        public const float ViewsY = 565f;
        public static readonly float[] ViewX = [-290f, 0f, 290f];
        public static readonly Vector2 ViewSize = new(270f, 96f);
        public const int ViewFontSize = 40;

        public static readonly float[] FigureX = [-290f, 0f, 290f];
        /// <summary>
        /// Rows are 120 apart: a 72-high figure and its caption, 46 lower, must fit in that step.
        /// </summary>
        public static readonly float[] FigureY = [440f, 320f, 200f, 80f];
        public static readonly Vector2 FigureSize = new(262f, 72f);
        public const float CaptionOffset = -46f;
        public static readonly Vector2 CaptionSize = new(262f, 40f);
        public const int FigureFontSize = 56;
        public const int CaptionFontSize = 26;

        public const float ChartCaptionY = -15f;
        public const float ChartBaseY = -300f;
        public const float ChartHeight = 190f;
        public const float ChartWidth = 800f;
        /// <summary>
        /// Fifty bars with 4-unit gaps across 800 leave about 12 units a bar, so a corner radius of
        /// 5 still fits.
        /// </summary>
        public const int ChartBars = 50;
        public const float BarGap = 4f;
        public const float BarMinHeight = 6f;
        public const int BarRadius = 5;
        public const float BaseLineThickness = 3f;
        public const int ChartFontSize = 28;
        public static readonly Vector2 BestLabelSize = new(240f, 40f);

        public const float TopCaptionY = -360f;
        public static readonly float[] TopX = [-215f, 215f];
        public const float TopFirstY = -420f;
        /// <summary>
        /// Just over the 56-high row, leaving 2 units between rows; the fifth stands at -420 - 4 *
        /// 58 = -652.
        /// </summary>
        public const float TopStep = 58f;
        public static readonly Vector2 TopRowSize = new(400f, 56f);
        public const int TopFontSize = 34;
    }
}
