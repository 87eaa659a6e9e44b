using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Swish.Desktop.CommandLine;
using Swish.Desktop.Rendering;
using Swish.Desktop.Window;
using Swish.Engine.UI;

namespace Swish.Desktop.Benchmark;

/// <summary>Times drawing the current scene, unthrottled: either the renderer walking the canvases each
/// frame, or one frame's recorded quads replayed straight into raylib, so the two can be compared. Prints
/// one JSON line: whole frames (including raylib's flush to the GPU and the swap), and on its own the part
/// that fills raylib's batch (the renderer's walk, or the replay loop).</summary>
internal static class RenderBenchmark
{
    const int WarmUpFrames = 60;

    public static int Run(DesktopSession session, FrameLoop loop, RenderBenchmarkMode mode, int frames)
    {
        Raylib.SetTargetFPS(0);
        var world = session.World;
        var letterbox = session.Window.Letterbox;
        for (int i = 0; i < WarmUpFrames; i++)
        {
            world.Frame(1f / 90f);
            Raylib.BeginDrawing();
            loop.Draw(letterbox);
            Raylib.EndDrawing();
        }
        var camera = Camera.FindMain(world);
        var recorded = Record(session, letterbox, camera);

        var frameTimes = new FrameTimes(frames);
        var submitTimes = new FrameTimes(frames);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Backdrop.Draw(letterbox, camera);
            long drawStart = Stopwatch.GetTimestamp();
            if (mode == RenderBenchmarkMode.Renderer)
                session.Renderer.Draw(world, letterbox, Vector2.Zero, RaylibDrawTarget.Instance);
            else
                for (int q = 0; q < recorded.Length; q++) RlglQuads.Submit(recorded[q]);
            long drawEnd = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            long end = Stopwatch.GetTimestamp();
            frameTimes.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
            submitTimes.Add(Stopwatch.GetElapsedTime(drawStart, drawEnd).TotalMilliseconds);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"mode\":\"{(mode == RenderBenchmarkMode.Renderer ? "renderer" : "raw")}\",\"frames\":{frames}," +
            $"\"frame_ms_median\":{frameTimes.Median:0.###},\"frame_ms_p99\":{frameTimes.Percentile(99):0.###}," +
            $"\"submit_ms_median\":{submitTimes.Median:0.####},\"submit_ms_p99\":{submitTimes.Percentile(99):0.####}," +
            $"\"alloc_bytes_per_frame\":{(double)allocated / frames:0.#},\"quads\":{recorded.Length}}}"));
        return ExitCodes.Ok;
    }

    static DrawCommand[] Record(DesktopSession session, in Letterbox letterbox, Camera? camera)
    {
        var recorder = new DrawRecorder();
        Raylib.BeginDrawing();
        Backdrop.Draw(letterbox, camera);
        session.Renderer.Draw(session.World, letterbox, Vector2.Zero, recorder);
        Raylib.EndDrawing();
        return recorder.ToArray();
    }
}
