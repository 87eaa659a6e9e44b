namespace Swish.Desktop.Benchmark;

/// <summary>Per-frame durations and their order statistics. Frames past the capacity are not recorded, so
/// that recording never allocates.</summary>
internal sealed class FrameTimes(int capacity)
{
    readonly double[] values = new double[capacity];
    int count;

    public void Add(double duration)
    {
        if (count < values.Length) values[count++] = duration;
    }

    public void Clear() => count = 0;

    public double Median => Percentile(50);

    /// <summary>The nearest-rank percentile of the recorded frames.</summary>
    public double Percentile(double percent)
    {
        if (count == 0) return 0;
        var sorted = values[..count];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * count);
        return sorted[Math.Clamp(rank - 1, 0, count - 1)];
    }
}
