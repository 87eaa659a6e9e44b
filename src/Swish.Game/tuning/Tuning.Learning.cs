using System.Numerics;

namespace Swish.Game;

public static partial class Tuning
{
    /// <summary>What the game does for a new player: easy first levels, the hint, and the aim guide that shows the
    /// first games and then fades away unless the player keeps it.</summary>
    public static class Learning
    {
        /// <summary>Levels are placed for a learner until this many goals have ever been scored.</summary>
        public const int EasyLevels = 3;

        /// <summary>A learner's ring stands in this share of its zone's height, from the bottom: at a comfortable
        /// height, never at the top.</summary>
        public static readonly Vector2 EasyRingHeights = new(0.1f, 0.65f);

        /// <summary>How far to the side of the pad a learner's ring stands: an arc, never straight up, and never a
        /// flat throw across the field.</summary>
        public static readonly Vector2 EasySideways = new(260f, 440f);

        /// <summary>A learner's sizes: never the smallest, where the ring's opening leaves the least room.</summary>
        public const float EasySizeMin = 1f;

        /// <summary>The aim guide shows at full strength in a player's first games, then fades over the next ones.</summary>
        public const int GuideFullGames = 3;

        public const int GuideFadeGames = 3;

        /// <summary>Strength of a guide dot at the ball; the dots fade to half of it at the guide's end.</summary>
        public const float GuideAlpha = 0.7f;
    }
}
