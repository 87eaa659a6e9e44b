using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The touch pad and the row of aiming dots.</summary>
    public static class Pad
    {
        /// <summary>Room for a full swipe: sliding off the pad throws, so it must be generous.</summary>
        public static readonly Vector2 Size = new(440f, 440f);

        /// <summary>How far the handle may go from the pad's centre on each axis in the swipe mode: to the pad's
        /// edge, so a finger that slides off leaves the ball on the pad.</summary>
        public static readonly Vector2 HandleReach = Size / 2f;

        public const int CornerRadius = 56;
        public const float Outline = 4f;
        public const float CenterMark = 16f;

        /// <summary>Nine dots along the shot's direction.</summary>
        public const int AimDotCount = 9;

        /// <summary>The dots' layer is scaled up so a full shot draws a row about 330 units long.</summary>
        public const float AimDotSpread = 6f;

        public const float AimDotLargest = 24f;
        public const float AimDotSmallest = 12f;

        /// <summary>The aim guide: enough dots, a dot's length of path apart, for a full pull's arc off a wall, over its top and down to the ring.</summary>
        public const int GuideDotCount = 96;

        public const float GuideDotSpacing = 46f;
        public const float GuideDotSize = 16f;
    }
}
