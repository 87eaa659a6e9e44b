using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The ring: its rim, its net, the goal triggers and the braking zone.</summary>
    public static class Ring
    {
        /// <summary>Centres of the two rim colliders, either side of the ring's centre. The net, the goal triggers and
        /// the braking zone are sized from the opening between them, so they widen with it.</summary>
        public const float RimHalfSpan = 148f;

        public const float RimRadius = 9f;

        /// <summary>Half the opening a ball drops through, between the rim's inner edges.</summary>
        public const float OpeningHalfWidth = RimHalfSpan - RimRadius;
        public static readonly Vector2 RimBarSize = new(2f * (RimHalfSpan + RimRadius), 2f * RimRadius);
        public static readonly Vector2 RimGlowSize = new(420f, 150f);

        /// <summary>A goal's light spreads from the ring over most of the field.</summary>
        public static readonly Vector2 GoalGlowSize = new(1700f, 1700f);

        /// <summary>A deep net that narrows to little more than half its top: the wide opening still reads as a hoop,
        /// not a bucket.</summary>
        public const float NetTopHalfWidth = OpeningHalfWidth + 2f;

        public const float NetBottomHalfWidth = 80f;
        public const float NetDepth = 185f;
        public const int NetColumns = 7;
        public const int NetRows = 4;
        public const float NetStrand = 3f;

        /// <summary>The goal triggers: thin strips across most of the opening, met top to bottom by a falling ball
        /// wherever it drops through; a ball outside the rim cannot reach them.</summary>
        public static readonly Vector2 GoalTriggerSize = new(1.7f * OpeningHalfWidth, 14f);

        /// <summary>The first and the last strip lie more than a ball apart, so when the goal re-arms trigger 0 the
        /// ball has already left it and cannot score twice.</summary>
        public static readonly float[] GoalTriggerHeights = [2f, -62f, -128f];

        /// <summary>The braking zone fills the net below the rim, so a ball settles through it (and one coming up
        /// from below is stopped before it can pass the hoop).</summary>
        public static readonly Vector2 BrakeZoneCenter = new(0f, -85f);

        public static readonly Vector2 BrakeZoneSize = new(GoalTriggerSize.X, 110f);
    }
}
