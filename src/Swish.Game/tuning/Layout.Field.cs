using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The floor, the walls and the light over them.</summary>
    public static class Field
    {
        /// <summary>Height of the floor's surface: room below for the floor band.</summary>
        public const float FloorTop = 140f;

        /// <summary>Colliders reach well past the visible edges, so nothing slips round them.</summary>
        public const float ColliderDepth = 400f;

        /// <summary>The walls rise far above the screen, so a high lob still comes back into the field.</summary>
        public const float WallHeight = 6000f;

        public const float FloorLineThickness = 4f;
        public const float FloorGlowHeight = 160f;
        public const float WallEdgeWidth = 6f;
        public const float WallEdgeHeight = 1500f;
        public static readonly Vector2 SpotlightCenter = new(540f, 1300f);
        public static readonly Vector2 SpotlightSize = new(1700f, 1500f);
    }
}
