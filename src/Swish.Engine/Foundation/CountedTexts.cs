namespace Swish.Engine;

/// <summary>The texts of the whole numbers from 0 below a count, each made once by the given function: a label
/// set to a kept text allocates nothing. A pool thread makes them all as soon as the set exists, so a number
/// shown for the first time makes nothing on the thread that shows it.</summary>
public sealed class CountedTexts
{
    readonly string?[] texts;
    readonly Func<int, string> make;

    public CountedTexts(int count, Func<int, string> make)
    {
        texts = new string?[count];
        this.make = make;
        Filled = Task.Run(() =>
        {
            for (int i = 0; i < texts.Length; i++) _ = this[i];
        });
    }

    /// <summary>Done once every text has been made.</summary>
    public Task Filled { get; }

    public int Count => texts.Length;

    /// <summary>The text of a number from 0 below <see cref="Count"/>. Two threads may both make one; either is right.</summary>
    public string this[int value] =>
        Volatile.Read(ref texts[value]) ?? Interlocked.CompareExchange(ref texts[value], make(value), null) ?? texts[value]!;
}
