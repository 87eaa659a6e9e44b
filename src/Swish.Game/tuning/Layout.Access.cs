using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The accessibility card: the settings card's size and rows, a page of rows at a time, and the pager
    /// under them.</summary>
    public static class Access
    {
        public const int RowsPerPage = 7;
        public const float PagerY = -640f;
        public const float PagerX = 200f;
        public const float PageNumberY = -735f;
        public const int PageNumberFontSize = 32;
    }
}
