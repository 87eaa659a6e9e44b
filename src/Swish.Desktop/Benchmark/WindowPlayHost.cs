using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Input;

namespace Swish.Desktop.Benchmark;

/// <summary>The real window driven by the shot bot: each step is one whole frame of the desktop loop on a
/// fixed 1/90 s, unthrottled (the loop's logic: the window's events, input and the world's frame; then the
/// backdrop and canvases drawn and presented), and touches go into the world's input as the pointer's would.
/// While <see cref="Measuring"/> is set, each frame's logic time, draw time and allocation are recorded.</summary>
internal sealed class WindowPlayHost(DesktopSession session, FrameLoop loop, int expectedFrames) : IPlayHost
{
    public World World => session.World;
    public float FrameTime => 1f / 90f;

    public bool Measuring { get; set; }
    public FrameTimes LogicMicros { get; } = new(expectedFrames);
    public FrameTimes DrawMillis { get; } = new(expectedFrames);
    public long AllocatedBytes { get; private set; }
    public int MeasuredFrames { get; private set; }

    /// <summary>Whether the window asked to close; the benchmark then stops.</summary>
    public bool Closed { get; private set; }

    public void Reset()
    {
        LogicMicros.Clear();
        DrawMillis.Clear();
        AllocatedBytes = 0;
        MeasuredFrames = 0;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !Closed; i++) Frame();
    }

    public void Press(Vector2 point) => World.Input.Enqueue(new PointerEvent(PointerEventKind.Down, 0, point));
    public void MoveTo(Vector2 point) => World.Input.Enqueue(new PointerEvent(PointerEventKind.Move, 0, point));
    public void Release(Vector2 point) => World.Input.Enqueue(new PointerEvent(PointerEventKind.Up, 0, point));

    void Frame()
    {
        if (Raylib.WindowShouldClose()) { Closed = true; return; }
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        var letterbox = loop.Update(FrameTime);
        long drawStart = Stopwatch.GetTimestamp();
        loop.Render(letterbox);
        long end = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (!Measuring) return;
        LogicMicros.Add(Stopwatch.GetElapsedTime(start, drawStart).TotalMicroseconds);
        DrawMillis.Add(Stopwatch.GetElapsedTime(drawStart, end).TotalMilliseconds);
        AllocatedBytes += allocated;
        MeasuredFrames++;
    }
}
