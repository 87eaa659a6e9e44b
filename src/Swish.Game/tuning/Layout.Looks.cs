/*
 * Fixed measurements for the looks panel, in reference units; the offsets run from 590 down to
 * -500, inside half the card's 1380 height.
 */
using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The looks panel: its card, the coin balance, the rows of looks and trails, the free-coins offer.</summary>
    public static class Looks
    {
        public static readonly Vector2 CardSize = new(960f, 1380f);
        public static readonly Vector2 OpenButtonCenter = new(540f, 452f);
        public const float TitleOffset = 590f;
        public const float CoinsOffset = 470f;
        public const float LooksLabelOffset = 350f;
        public const float LooksOffset = 210f;
        public const float TrailsLabelOffset = 20f;
        public const float TrailsOffset = -120f;
        public const float FreeCoinsOffset = -330f;
        public const float CloseOffset = -500f;
        public const float ItemSize = 150f;
        /// <summary>
        /// Centre to centre, so 150-unit items stand 28 apart; five span 862 of the card's 960
        /// width, and a sixth would overflow it.
        /// </summary>
        public const float ItemSpacing = 178f;
        public const float BadgeSize = 60f;
        public const int LabelFontSize = 40;
    }
}
