using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The notices over everything: a dark pill in the lower third, clear of the touch pad's centre.</summary>
    public static class Toast
    {
        public const int SortOrder = 100;
        public static readonly Vector2 Center = new(540f, 560f);

        /// <summary>Where a notice may stand, first choice first: where it covers no button that is up. The upper
        /// place is over the middle cards and the menu's ball, the lowest one in the floor's band.</summary>
        public static readonly Vector2[] Places = [Center, new(540f, 1760f), new(540f, 200f), Layout.ScreenCenter];
        public static readonly Vector2 Size = new(900f, 170f);
        public const int Radius = 60;
        public const int FontSize = 40;
    }
}
