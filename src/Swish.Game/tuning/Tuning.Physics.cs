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
    
        /// <summary>A ball rolling on the floor slows by this much a second, in units per second: a roll after a
        /// miss dies out within a second or two instead of going on for ever, as the floor's contact alone lets it.</summary>
        public const float FloorRollingDeceleration = 300f;

        /// <summary>Slower than this, in units per second, the ball counts as still.</summary>
        public const float RestSpeed = 12f;

        /// <summary>Still for this long (game seconds) the ball is at rest, wherever it is: no throw is in the air.
        /// Far longer than the standstill at the top of a lob.</summary>
        public const float RestTime = 0.3f;

        /// <summary>A ball whose lowest point lies within this of the floor's top, moving up or down slower than
        /// <see cref="RollingVerticalSpeed"/>, is lying or rolling on the floor.</summary>
        public const float FloorContactTolerance = 2f;

        public const float RollingVerticalSpeed = 60f;
    }
}
