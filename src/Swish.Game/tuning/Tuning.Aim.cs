namespace Swish.Game;

public static partial class Tuning
{
    /// <summary>Aiming without the pointer: keys and a pad's stick move a pointer of their own on the touch pad.</summary>
    public static class Aim
    {
        /// <summary>Units a second the arrows move the pull: the slingshot's whole reach in about seven tenths.</summary>
        public const float KeySpeed = 400f;

        /// <summary>With Shift held the pull moves this share of the speed, a couple of units a frame.</summary>
        public const float FineShare = 0.2f;

        /// <summary>A stick nearer its rest than this share of its travel is at rest: worn sticks never quite centre.</summary>
        public const float StickDeadZone = 0.15f;

        /// <summary>Drag events of a swipe played from a pull: enough for the swipe's smoothing to see only it.</summary>
        public const int SwipeEvents = CountSmoothEvents + 2;

        const int CountSmoothEvents = Throw.CountSmooth;
    }
}
