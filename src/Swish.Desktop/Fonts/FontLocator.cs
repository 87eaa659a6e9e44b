/*
 * Picks the regular font file, and a bold one where it exists, for the rasteriser to load.
 * FontLoad calls Locate on a worker thread when its cache has no answer or a font was named on the
 * command line. Locate tries its sources in order and stops at the first that gives a regular
 * face; a missing bold is no failure, since bold text is then drawn thickened. Only the
 * command-line file has its contents checked here; the others are tested for existence, and their
 * contents when they are rasterised.
 */
using Swish.Engine;

namespace Swish.Desktop.Fonts;

/// <summary>Finds a font with Latin and Cyrillic glyphs: the file given on the command line, else fontconfig's
/// sans-serif for Russian on Linux, else the usual font files of Windows, macOS and Linux distributions.</summary>
public static class FontLocator
{
    // Regular and bold files of common sans-serif faces with Cyrillic, by platform.
    static readonly (string Regular, string Bold)[] windowsFonts =
        [("segoeui.ttf", "segoeuib.ttf"), ("arial.ttf", "arialbd.ttf"), ("tahoma.ttf", "tahomabd.ttf"), ("verdana.ttf", "verdanab.ttf")];

    static readonly (string Regular, string Bold)[] macFonts =
    [
        ("/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"),
        ("/Library/Fonts/Arial.ttf", "/Library/Fonts/Arial Bold.ttf"),
        ("/System/Library/Fonts/Supplemental/Verdana.ttf", "/System/Library/Fonts/Supplemental/Verdana Bold.ttf"),
    ];

    static readonly (string Regular, string Bold)[] linuxFonts =
    [
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf", "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"),
    ];

    /// <summary>The font to use, or null when none was found.</summary>
    public static FontFiles? Locate(string? commandLineFont)
    {
        // A rejected file only logs a warning and falls through to the system search. Checking its
        // contents now matters: once a path is returned, an unusable regular file leads to
        // raylib's built-in Latin font, not to another system font.
        if (commandLineFont != null)
        {
            if (!File.Exists(commandLineFont))
                Log.Warning($"The font file {commandLineFont} does not exist; using the system font instead.");
            else if (!FontFileCheck.IsUsable(commandLineFont, out string problem))
                Log.Warning($"The font file {commandLineFont} cannot be used ({problem}); using the system font instead.");
            else return new FontFiles(Path.GetFullPath(commandLineFont), BoldSibling(commandLineFont));
        }
        if (OperatingSystem.IsWindows()) return FirstExisting(windowsFonts, Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"));
        // The macOS and Linux entries are full paths, so the empty folder leaves them unchanged.
        if (OperatingSystem.IsMacOS()) return FirstExisting(macFonts, "");
        return FromFontconfig() ?? FirstExisting(linuxFonts, "");
    }

    static FontFiles? FromFontconfig()
    {
        var regular = FontconfigMatch.Run("sans-serif:lang=ru");
        // fontconfig answers with its nearest match even when that lacks the requested language,
        // so Russian coverage is verified; null sends Locate on to the fixed list.
        if (regular == null || !regular.HasCyrillic || !File.Exists(regular.File)) return null;
        var bold = FontconfigMatch.Run("sans-serif:lang=ru:weight=bold");
        // A variable font can answer both patterns with one file, because its weight range counts
        // by its top. That file is not taken as a separate bold.
        bool boldUsable = bold != null && bold.IsBold && bold.HasCyrillic && bold.File != regular.File && File.Exists(bold.File);
        return new FontFiles(regular.File, boldUsable ? bold!.File : null);
    }

    /// <summary>
    /// List order is preference: the first existing regular wins even without its bold. With
    /// arial.ttf but no arialbd.ttf, Bold is null although both Tahoma files may exist.
    /// </summary>
    static FontFiles? FirstExisting((string Regular, string Bold)[] candidates, string folder)
    {
        foreach (var (regular, bold) in candidates)
        {
            string regularPath = Path.Combine(folder, regular);
            if (!File.Exists(regularPath)) continue;
            string boldPath = Path.Combine(folder, bold);
            return new FontFiles(regularPath, File.Exists(boldPath) ? boldPath : null);
        }
        return null;
    }

    /// <summary>A bold file named like the given one ("Face-Bold.ttf", "FaceBold.ttf", "facebd.ttf"), if any.</summary>
    public static string? BoldSibling(string regularPath)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(regularPath))!;
        string stem = Path.GetFileNameWithoutExtension(regularPath);
        string extension = Path.GetExtension(regularPath);
        // "Face-Regular.ttf" is cut to "Face" and tries "Face-Bold.ttf" first; "arial.ttf" stays
        // whole and matches "arialbd.ttf" on the third try.
        string baseStem = stem.EndsWith("-Regular", StringComparison.OrdinalIgnoreCase) ? stem[..^"-Regular".Length] : stem;
        foreach (var candidate in new[] { baseStem + "-Bold", baseStem + "Bold", baseStem + "bd", baseStem + "b" })
        {
            string path = Path.Combine(folder, candidate + extension);
            if (File.Exists(path) && !string.Equals(path, Path.GetFullPath(regularPath), StringComparison.Ordinal)) return path;
        }
        return null;
    }
}
