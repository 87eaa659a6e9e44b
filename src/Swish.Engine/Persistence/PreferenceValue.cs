namespace Swish.Engine.Persistence;

/// <summary>One stored preference. A float is kept as its bits so that equality is exact (NaN, -0). A string
/// is either a string as it was given or a <see cref="TextBuffer"/> the store owns.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Bits, string Given, TextBuffer? Buffer = null)
{
    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, value, "");
    public static PreferenceValue FromFloat(float value) => new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value), "");
    public static PreferenceValue FromString(string value) => new(PreferenceKind.String, 0, value);
    public static PreferenceValue FromBuffer(TextBuffer buffer) => new(PreferenceKind.String, 0, "", buffer);

    public int Int => Bits;
    public float Float => BitConverter.Int32BitsToSingle(Bits);
    public string Text => Buffer?.ToString() ?? Given;
    public ReadOnlySpan<char> Chars => Buffer is { } buffer ? buffer.Chars : Given.AsSpan();

    public bool HoldsText(ReadOnlySpan<char> text) => Kind == PreferenceKind.String && Chars.SequenceEqual(text);
}
