namespace Swish.Game;

/// <summary>One row of <see cref="LanguageController"/>: a key and its texts, Russian first, English second.</summary>
public sealed class Trans(string code, string ru, string en)
{
    public readonly string code = code;
    public readonly string[] val = [ru, en];
}
