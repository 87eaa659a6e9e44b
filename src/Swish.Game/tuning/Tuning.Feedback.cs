namespace Swish.Game;

public static partial class Tuning
{
    /// <summary>What a hit and a goal make the player see and feel.</summary>
    public static class Feedback
    {
        /// <summary>Contact speeds are in units a second: a 1250-unit hit gives the full burst.</summary>
        public const float MultKForceVelocity = 0.0008f;

        /// <summary>No sweep: the few burst copies (as many as ever played at once) stay. A swept copy is built
        /// again at the next hit, which allocates far more than keeping it costs.</summary>
        public const float TimeAutoClearPool = 0f;

        public const long WallVibration = 20;
        public const long RimVibration = 30;
        public const long GoalVibration = 60;

        /// <summary>The goal flash: the field lights up in the accent colour, briefly and brightly.</summary>
        public const float GoalFlashIntensity = 1.6f;

        public const float GoalFlashTime = 0.15f;

        /// <summary>How much of the light's flash tints the whole field: a touch, since the goal's glow spreading
        /// from the ring is what lights it.</summary>
        public const float LightStrength = 0.3f;
    }
}
