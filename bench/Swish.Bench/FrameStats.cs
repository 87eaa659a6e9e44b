using System.Globalization;
using System.Text.Json;

namespace Swish.Bench;

/// <summary>Frame times over the measured frames and allocation over the steady ones (frames in which
/// nothing happened but play going on), printed as one JSON line.</summary>
sealed class FrameStats
{
    readonly List<double> micros = new();
    long allocated;
    int steadyFrames;

    public void Add(double frameMicros, long allocatedBytes, bool steady = true)
    {
        micros.Add(frameMicros);
        if (!steady) return;
        allocated += allocatedBytes;
        steadyFrames++;
    }

    public Dictionary<string, object> Figures()
    {
        var sorted = micros.Order().ToArray();
        return new Dictionary<string, object>
        {
            ["frames"] = sorted.Length,
            ["frame_us_median"] = Round(Percentile(sorted, 0.5)),
            ["frame_us_p99"] = Round(Percentile(sorted, 0.99)),
            ["alloc_bytes_per_frame"] = steadyFrames == 0 ? 0 : Round(allocated / (double)steadyFrames),
            ["steady_frames"] = steadyFrames,
        };
    }

    public static void Print(Dictionary<string, object> figures) => Console.WriteLine(JsonSerializer.Serialize(figures));

    static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    static double Round(double v) => Math.Round(v, 2, MidpointRounding.ToEven);
}
