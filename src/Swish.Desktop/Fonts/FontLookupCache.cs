namespace Swish.Desktop.Fonts;

/// <summary>Remembers which system font files the last start found, so that the next start need not ask
/// fontconfig again. An answer whose files are gone is not used.</summary>
internal sealed class FontLookupCache(string path)
{
    public const string FileName = "font-lookup.txt";

    public FontFiles? Read()
    {
        try
        {
            var lines = File.ReadAllLines(path);
            if (lines.Length < 2 || !Path.IsPathFullyQualified(lines[0]) || !File.Exists(lines[0])) return null;
            string? bold = lines[1].Length == 0 ? null : lines[1];
            if (bold != null && (!Path.IsPathFullyQualified(bold) || !File.Exists(bold))) return null;
            return new FontFiles(lines[0], bold);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(FontFiles files)
    {
        try { File.WriteAllText(path, $"{files.Regular}\n{files.Bold ?? ""}\n"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
