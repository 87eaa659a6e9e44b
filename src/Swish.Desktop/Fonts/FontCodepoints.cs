namespace Swish.Desktop.Fonts;

/// <summary>The characters the game's texts use: printable ASCII, Latin-1, Cyrillic and the usual typographic marks.</summary>
internal static class FontCodepoints
{
    public static int[] All()
    {
        var codepoints = new List<int>();
        AddRange(codepoints, 0x20, 0x7E);
        AddRange(codepoints, 0xA0, 0xFF);
        AddRange(codepoints, 0x400, 0x45F);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2116, 0x20AC, 0x2212, 0x00D7]);
        return codepoints.Distinct().ToArray();
    }

    static void AddRange(List<int> codepoints, int first, int last)
    {
        for (int c = first; c <= last; c++) codepoints.Add(c);
    }
}
