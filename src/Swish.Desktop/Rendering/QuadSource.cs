namespace Swish.Desktop.Rendering;

/// <summary>What a graphic's quads in window pixels were made from: its transform's version (place, size and
/// those of every ancestor), the view (letterbox and shake), and its own shape (an image's) or layout (a text's).</summary>
internal readonly record struct QuadSource(int TransformVersion, int ViewVersion, int LayoutVersion, ImageShape Shape);
