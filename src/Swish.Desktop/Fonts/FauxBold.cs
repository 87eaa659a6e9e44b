namespace Swish.Desktop.Fonts;

/// <summary>Bold without a bold face: each glyph is drawn a second time a little to the right, and the
/// pen moves on by that much more, so measuring and drawing agree.</summary>
internal static class FauxBold
{
    /// <summary>The second stroke's offset as a share of the font size.</summary>
    public const float OffsetShare = 0.045f;
}
