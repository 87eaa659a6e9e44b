using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The offer popup: its own canvas above the panels and under the toast, the message and yes over no.</summary>
    public static class Popup
    {
        public const int SortOrder = 50;
        public static readonly Vector2 MessageAt = new(0f, 140f);
        public static readonly Vector2 MessageSize = new(720f, 250f);
        public const int MessageFontSize = 46;
        public const float YesOffset = -60f;
        public const float NoOffset = -205f;
    }
}
