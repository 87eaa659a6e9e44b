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

    public static FontSet Load(FontFiles? files)
    {
        if (files == null)
        {
            Log.Warning("No font with Cyrillic glyphs was found; texts use raylib's built-in font (Latin only). Try --font PATH.");
            return BuiltIn();
        }
        var regular = LoadFace(files.Regular, out string problem);
        if (regular == null)
        {
            Log.Warning($"The font {files.Regular} cannot be used ({problem}); texts use raylib's built-in font (Latin only).");
            return BuiltIn();
        }
        var bold = files.Bold == null ? null : LoadFace(files.Bold, out problem);
        if (files.Bold != null && bold == null) Log.Warning($"The bold font {files.Bold} cannot be used ({problem}); bold text is drawn thickened.");
        if (!regular.HasGlyph('Ж')) Log.Warning($"The font {files.Regular} has no Cyrillic glyphs; Russian texts will not show.");
        Log.Info($"Font: {files.Regular}{(bold != null ? $", bold {files.Bold}" : ", bold drawn thickened")}.");
        return new FontSet(regular, bold);
    }

    static FontSet BuiltIn() => new(new FontFace(Raylib.GetFontDefault(), ownsFont: false, isBuiltIn: true), null);

    static FontFace? LoadFace(string path, out string problem)
    {
        if (!FontFileCheck.IsUsable(path, out problem)) return null;
        problem = "raylib could not read it";
        var codepoints = FontCodepoints.All();
        var font = RaylibLogBridge.Quietly(() => Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length));
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
            return null;
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return new FontFace(font, ownsFont: true, isBuiltIn: false);
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold?.Dispose();
    }
}
