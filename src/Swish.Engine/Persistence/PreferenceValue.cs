namespace Swish.Engine.Persistence;

/// <summary>One stored preference. A float is kept as its bits so that equality is exact (NaN, -0).</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Bits, string Text)
{
    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, value, "");
    public static PreferenceValue FromFloat(float value) => new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value), "");
    public static PreferenceValue FromString(string value) => new(PreferenceKind.String, 0, value);

    public int Int => Bits;
    public float Float => BitConverter.Int32BitsToSingle(Bits);
}
