namespace Swish.Engine;

/// <summary>The text of one number, made on a pool thread as soon as that number is named as the one to be
/// shown next, so that a number no kept set covers (a score in the thousands, a new best) is shown later
/// without a new string on the showing thread. Asked for any other number, it makes that one at once.</summary>
public sealed class PreparedText : IThreadPoolWorkItem
{
    readonly Func<long, string> make;
    long wanted;
    int queued;
    Made? made;

    public PreparedText(Func<long, string> make) => this.make = make;

    /// <summary>Names the number to be shown next and returns at once; the text is made in the background.</summary>
    public void Prepare(long value)
    {
        if (Holds(value)) return;
        Interlocked.Exchange(ref wanted, value);
        if (Interlocked.Exchange(ref queued, 1) == 0) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>The text of the number: the prepared one when it is this number, else a new one.</summary>
    public string Of(long value) => Volatile.Read(ref made) is { } m && m.Value == value ? m.Text : make(value);

    /// <summary>Whether the text of this number is made and waiting.</summary>
    public bool Holds(long value) => Volatile.Read(ref made) is { } m && m.Value == value;

    // Cleared before the wanted number is read, so a number named meanwhile queues another run.
    void IThreadPoolWorkItem.Execute()
    {
        Volatile.Write(ref queued, 0);
        long value = Interlocked.Read(ref wanted);
        if (!Holds(value)) Volatile.Write(ref made, new Made(value, make(value)));
    }

    sealed record Made(long Value, string Text);
}
