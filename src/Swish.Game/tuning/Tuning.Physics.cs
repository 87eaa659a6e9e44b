namespace Swish.Game;

public static partial class Tuning
{
    /// <summary>The play field's physics, in play-field units (the engine keeps the metres to itself).</summary>
    public static class Physics
    {
        /// <summary>About 2.2 g: a throw across the field takes about a second, lively not floaty.</summary>
        public const float Gravity = 2200f;

        public const float FixedStep = 1f / FrameRate;

        /// <summary>Heavy enough that the rim and the walls, which never move, feel solid.</summary>
        public const float BallMass = 1f;

        /// <summary>Surfaces bounce like the bouncier of the two, so the ball's own value is the lowest wanted: as
        /// soft as the rim.</summary>
        public const float BallBounciness = 0.25f;

        /// <summary>Enough grip that rim and floor contacts set the ball spinning.</summary>
        public const float BallFriction = 0.35f;

        /// <summary>A lively floor thump that dies out in a few bounces.</summary>
        public const float FloorBounciness = 0.55f;

        public const float FloorFriction = 0.5f;

        /// <summary>Walls give the ball back most of its speed, so bank shots are worth trying.</summary>
        public const float WallBounciness = 0.7f;

        /// <summary>Smooth walls keep the ball's fall unchanged, so a bank shot is as predictable as a mirror.</summary>
        public const float WallFriction = 0f;

        /// <summary>A soft rim: a ball that clips it keeps little of its speed and often drops in, and one landing on
        /// top still bounces off, only lower.</summary>
        public const float RimBounciness = 0.25f;

        public const float RimFriction = 0.3f;
    }
}
