namespace Swish.Desktop.Fonts;

/// <summary>Finds the fonts and rasterises both faces on worker threads, started before the window opens;
/// <see cref="FontSet.Load(FontLoad)"/> waits for it and finishes on the main thread.</summary>
internal sealed class FontLoad
{
    FontLoad(FontFiles? files, Task<(FontAtlas? Atlas, string Problem)> regular, Task<(FontAtlas? Atlas, string Problem)>? bold)
    {
        Files = files;
        Regular = regular;
        Bold = bold;
    }

    public FontFiles? Files { get; }
    public Task<(FontAtlas? Atlas, string Problem)> Regular { get; }
    public Task<(FontAtlas? Atlas, string Problem)>? Bold { get; }

    /// <param name="cache">Where the system's answer is remembered; a font from the command line is never cached.</param>
    public static Task<FontLoad> Start(string? commandLineFont, FontLookupCache cache) => Task.Run(() =>
    {
        var files = commandLineFont == null ? cache.Read() : null;
        if (files == null)
        {
            files = FontLocator.Locate(commandLineFont);
            if (files != null && commandLineFont == null) cache.Write(files);
        }
        var codepoints = FontCodepoints.All();
        var regular = files == null ? Task.FromResult<(FontAtlas?, string)>((null, "")) : Rasterize(files.Regular, codepoints);
        var bold = files?.Bold == null ? null : Rasterize(files.Bold, codepoints);
        return new FontLoad(files, regular, bold);
    });

    /// <summary>Frees the atlases when no window came to take them.</summary>
    public void Dispose()
    {
        Regular.Result.Atlas?.Dispose();
        Bold?.Result.Atlas?.Dispose();
    }

    static Task<(FontAtlas?, string)> Rasterize(string path, int[] codepoints) => Task.Run(() =>
    {
        var atlas = FontAtlas.Rasterize(path, FontSet.AtlasSize, codepoints, out string problem);
        return (atlas, problem);
    });
}
