using System.Numerics;

namespace Swish.Game;

public static partial class Tuning
{
    /// <summary>Where a level may put the ring and the ball, and how the first one looks.</summary>
    public static class Level
    {
        /// <summary>Where the ring's centre may be put: clear of the walls and of the score and countdown at the top.
        /// Never low right above the pad (no arc gets there without a bank), and not as high as the top, so the
        /// longest lobs are rare.</summary>
        public static readonly Vector2 RingZoneMin = new(200f, 1120f);

        public static readonly Vector2 RingZoneMax = new(880f, 1400f);

        /// <summary>Where the pad's centre may be put: a ball pulled to the edge of the slingshot's reach stays clear
        /// of the walls and the floor.</summary>
        public static readonly Vector2 BallZoneMin = new(345f, 500f);

        public static readonly Vector2 BallZoneMax = new(735f, 660f);

        /// <summary>The first level ever: an easy diagonal shot up to the right.</summary>
        public static readonly Vector2 FirstRingPlace = new(760f, 1240f);

        public static readonly Vector2 FirstPadPlace = new(360f, 540f);

        /// <summary>Control mode 0 rests the ball this far below the pad's centre.</summary>
        public const float Mode0BallDrop = 50f;

        /// <summary>The sizes of the ring and the ball, drawn at random or chosen in the options: smaller and the ball
        /// slips through the floor's contacts, larger and the pair no longer fits the field.</summary>
        public const float SizeMin = 0.6f;

        public const float SizeMax = 1.2f;

        /// <summary>The board's value before the first level sets it.</summary>
        public const float TimerStart = 10f;
    }
}
