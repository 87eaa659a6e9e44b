using System.Text.Json;

namespace Swish.Bench;

/// <summary>Frame times and allocation over every measured frame, and on their own over the steady ones
/// (frames in which nothing happened but play going on), printed as one JSON line. Its buffers are sized up
/// front so that recording a frame allocates nothing.</summary>
sealed class FrameStats(int expectedFrames)
{
    double[] all = new double[expectedFrames];
    double[] steady = new double[expectedFrames];
    int allCount, steadyCount;
    long allocated, steadyAllocated;

    public void Add(double frameMicros, long allocatedBytes, bool isSteady = true)
    {
        Append(ref all, ref allCount, frameMicros);
        allocated += allocatedBytes;
        if (!isSteady) return;
        Append(ref steady, ref steadyCount, frameMicros);
        steadyAllocated += allocatedBytes;
    }

    public long AllocatedBytes => allocated;

    public Dictionary<string, object> Figures()
    {
        var sortedAll = Sorted(all, allCount);
        var sortedSteady = Sorted(steady, steadyCount);
        return new Dictionary<string, object>
        {
            ["frames"] = allCount,
            ["frame_us_median"] = Round(Percentile(sortedAll, 0.5)),
            ["frame_us_p99"] = Round(Percentile(sortedAll, 0.99)),
            ["alloc_bytes"] = allocated,
            ["alloc_bytes_per_frame"] = allCount == 0 ? 0 : Round(allocated / (double)allCount),
            ["steady_frames"] = steadyCount,
            ["steady_us_median"] = Round(Percentile(sortedSteady, 0.5)),
            ["steady_us_p99"] = Round(Percentile(sortedSteady, 0.99)),
            ["steady_alloc_bytes_per_frame"] = steadyCount == 0 ? 0 : Round(steadyAllocated / (double)steadyCount),
        };
    }

    public static void Print(Dictionary<string, object> figures) => Console.WriteLine(JsonSerializer.Serialize(figures));

    // Growing is a fallback for a run longer than expected; it shows up as allocation in no measured frame.
    static void Append(ref double[] values, ref int count, double value)
    {
        if (count == values.Length) Array.Resize(ref values, Math.Max(16, values.Length * 2));
        values[count++] = value;
    }

    static double[] Sorted(double[] values, int count)
    {
        var sorted = values[..count];
        Array.Sort(sorted);
        return sorted;
    }

    static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    static double Round(double v) => Math.Round(v, 2, MidpointRounding.ToEven);
}
