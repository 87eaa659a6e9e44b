using Raylib_cs;
using Swish.Desktop.Logging;
using Swish.Engine;

namespace Swish.Desktop.Fonts;

/// <summary>The faces texts are drawn with: the regular one, and a bold one when a bold file was found
/// (otherwise bold is drawn twice, slightly offset). Without a usable font file, raylib's own font.</summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Pixel height the glyph atlas is rendered at; large enough that big titles stay crisp.</summary>
    public const int AtlasSize = 96;

    FontSet(FontFace regular, FontFace? bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontFace Regular { get; }
    public FontFace? Bold { get; }

    /// <summary>Waits for the fonts found and rasterised while the window opened, and puts them on the GPU.</summary>
    public static FontSet Load(FontLoad load)
    {
        var files = load.Files;
        if (files == null)
        {
            Log.Warning("No font with Cyrillic glyphs was found; texts use raylib's built-in font (Latin only). Try --font PATH.");
            return BuiltIn();
        }
        var (regularAtlas, problem) = load.Regular.Result;
        var regular = regularAtlas?.Upload();
        if (regularAtlas != null && regular == null) problem = "its glyph atlas could not be put on the GPU";
        if (regular == null)
        {
            load.Bold?.Result.Atlas?.Dispose();
            Log.Warning($"The font {files.Regular} cannot be used ({problem}); texts use raylib's built-in font (Latin only).");
            return BuiltIn();
        }
        FontFace? bold = null;
        if (load.Bold != null)
        {
            (var boldAtlas, problem) = load.Bold.Result;
            bold = boldAtlas?.Upload();
        }
        if (files.Bold != null && bold == null) Log.Warning($"The bold font {files.Bold} cannot be used ({problem}); bold text is drawn thickened.");
        if (!regular.HasGlyph('Ж')) Log.Warning($"The font {files.Regular} has no Cyrillic glyphs; Russian texts will not show.");
        Log.Info($"Font: {files.Regular}{(bold != null ? $", bold {files.Bold}" : ", bold drawn thickened")}.");
        return new FontSet(regular, bold);
    }

    static FontSet BuiltIn() => new(new FontFace(Raylib.GetFontDefault(), ownsFont: false, isBuiltIn: true), null);

    public void Dispose()
    {
        Regular.Dispose();
        Bold?.Dispose();
    }
}
