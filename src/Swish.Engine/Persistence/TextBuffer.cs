namespace Swish.Engine.Persistence;

/// <summary>A stored text kept in a char array that is written over when the key's next text fits, so a long
/// text that changes now and then is stored without a new string each time. A string of it is made only when
/// someone reads one, and kept until the text changes.</summary>
internal sealed class TextBuffer
{
    char[] chars = [];
    int length;
    string? asString;

    public ReadOnlySpan<char> Chars => chars.AsSpan(0, length);

    public void Set(ReadOnlySpan<char> text)
    {
        // Room to spare: a text that grows by a few characters does not need a new array.
        if (text.Length > chars.Length) chars = new char[Math.Max(text.Length * 2, chars.Length * 2)];
        text.CopyTo(chars);
        length = text.Length;
        asString = null;
    }

    public override string ToString() => asString ??= new string(Chars);
}
