namespace Swish.Game;

public static partial class Tuning
{
    /// <summary>How a gesture on the touch pad becomes the ball's speed.</summary>
    public static class Throw
    {
        /// <summary>Per-event handle motion that counts, in units: a brisk swipe reaches it.</summary>
        public const float MaxDeltaMove = 32f;

        /// <summary>Per-event motion times one event a frame: the ball leaves at the handle's own speed, and the
        /// fastest swipe reaches the top of the field.</summary>
        public const float Force = FrameRate;

        /// <summary>The slingshot's reach, wider than the pad's square: the longer the reach, the less a pixel
        /// moves the throw. At 540 x 960 a pixel (2 units) changes the throw by 25 units a second, so a good pull
        /// has some fourteen pixels to spare before the ball leaves the top of the screen (eleven with a reach as
        /// long as the pad).</summary>
        public const float ClampRadius = 280f;

        /// <summary>The handle trails the finger by about a tenth of a second: smooth yet responsive.</summary>
        public const float TimeMove = 0.1f;

        /// <summary>A swipe's speed is the mean of its last four drag events, steady against a jittery last one.</summary>
        public const int CountSmooth = 4;

        /// <summary>After a shot the aiming row stays faint this long, then fades out over the second time.</summary>
        public const float DotsFaintTime = 0.25f;

        public const float DotsFadeTime = 0.35f;
    }
}
