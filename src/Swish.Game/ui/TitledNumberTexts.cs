using System.Globalization;
using Swish.Engine;

namespace Swish.Game;

/// <summary>The texts of a label that shows a title, in English or Russian, a line break, then a number. A number
/// named ahead of its showing is made in the background, so the showing does not allocate.</summary>
internal sealed class TitledNumberTexts
{
    readonly string english, russian;
    readonly PreparedText englishPrepared, russianPrepared;

    public TitledNumberTexts(string english, string russian)
    {
        this.english = english;
        this.russian = russian;
        englishPrepared = new(number => Compose(false, number));
        russianPrepared = new(number => Compose(true, number));
    }

    /// <summary>A new text of the number.</summary>
    public string Compose(bool isRu, long number) =>
        (isRu ? russian : english) + "\n" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The prepared text when it is this number's, else a new one.</summary>
    public string Of(bool isRu, long number) => Prepared(isRu).Of(number);

    /// <summary>Names the number likely shown next.</summary>
    public void Prepare(bool isRu, long number) => Prepared(isRu).Prepare(number);

    /// <summary>Whether the text of this number is made and waiting.</summary>
    public bool Holds(bool isRu, long number) => Prepared(isRu).Holds(number);

    PreparedText Prepared(bool isRu) => isRu ? russianPrepared : englishPrepared;
}
