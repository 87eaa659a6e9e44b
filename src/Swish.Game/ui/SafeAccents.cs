using Swish.Engine;

namespace Swish.Game;

/// <summary>Accent colours that people with protanopia, deuteranopia or tritanopia still tell apart from the
/// countdown's warning colour (a sky blue, a lavender, a yellow and a mint against the coral), all light enough for
/// the dark glyphs on accent buttons. With the option on, the accent shown is the one of these nearest the
/// player's own, which stays stored as it is.</summary>
public static class SafeAccents
{
    public static readonly Color[] Colours =
        [Color.FromHex("3fd0ff"), Color.FromHex("b3a6ff"), Color.FromHex("f0e442"), Color.FromHex("6fe3c8")];

    /// <summary>The safe colour nearest the given one.</summary>
    public static Color Nearest(Color colour)
    {
        var best = Colours[0];
        float bestDistance = float.MaxValue;
        foreach (var safe in Colours)
        {
            float dr = safe.R - colour.R, dg = safe.G - colour.G, db = safe.B - colour.B;
            float distance = dr * dr + dg * dg + db * db;
            if (distance >= bestDistance) continue;
            best = safe;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>One of the safe colours at random.</summary>
    public static Color Random() => Colours[Rng.Range(0, Colours.Length)];
}
