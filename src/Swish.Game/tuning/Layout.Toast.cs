using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The notices over everything: a dark pill in the lower third, clear of the touch pad's centre.</summary>
    public static class Toast
    {
        public const int SortOrder = 100;
        public static readonly Vector2 Center = new(540f, 560f);
        public static readonly Vector2 Size = new(900f, 170f);
        public const int Radius = 60;
        public const int FontSize = 40;
    }
}
