using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The ball and its shadow.</summary>
    public static class Ball
    {
        /// <summary>A ball of 104 units at size 1, with room on both sides in the ring's opening (278 units between
        /// the rim's inner edges), so a throw a few per cent off still drops in at the smallest size.</summary>
        public const float Radius = 52f;

        public const int SpritePixels = 128;
        public static readonly Vector2 ShineOffset = new(-17f, 19f);
        public const float ShineSize = 40f;

        /// <summary>The shadow sits on the floor and is strongest with the ball resting there.</summary>
        public static readonly Vector2 ShadowSize = new(190f, 42f);

        public static readonly Vector3 ShadowOffset = new(0f, -Radius, 0f);

        /// <summary>Gone by the time the ball is most of the field's height above the floor.</summary>
        public const float ShadowFade = 1400f;

        /// <summary>The badge that marks a ball flown out over the top of the screen.</summary>
        public const float TopMarkSize = 84f;
    }
}
