using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Swish.Desktop.CommandLine;
using Swish.Desktop.Rendering;
using Swish.Desktop.Window;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Particles;
using Swish.Engine.UI;
using Swish.Game;
using Swish.TestSupport;

namespace Swish.Desktop.Benchmark;

/// <summary>Times drawing the current scene, unthrottled: either the renderer walking the canvases each
/// frame, or the quads it drew recorded beforehand and replayed straight into raylib, so the two can be compared. The game's
/// own scene is played up to its menu first (the policy accepted beforehand), and drawn there. Prints
/// one JSON line: whole frames (including raylib's flush to the GPU and the swap), and on its own the part
/// that fills raylib's batch (the renderer's walk, or the replay loop). When the world is stepped too (the
/// effects, whose particles must fly), each timed frame first runs one world frame of 1/90 s, timed on its
/// own, and the allocation counts it as well as the drawing; the replay then plays back frames recorded over
/// the same steps, so it draws what the renderer drew. Both draw inside the play area, as the game does, over
/// the same backdrop. The renderer's fill counts its walk of the canvases and its submission. Both paths can
/// also run in one process, a frame of each in turn (the renderer's steps then go on past the recorded ones),
/// so that a busy machine weighs on both alike; each prints its line.
/// A third line, of frames only cleared and presented in turn with the others, is the floor of this window.
/// A line also tells how many times over the first frame's quads cover the play area: the overdraw.</summary>
internal static class RenderBenchmark
{
    const int WarmUpFrames = 60;
    const float StepSeconds = 1f / 90f;
    const double MenuWaitSeconds = 20;

    // A replay of a moving scene holds at most this many frames and starts over after them.
    const int MaxRecordedFrames = 1000;

    /// <param name="playsGame">The scene is the game's: the menu is waited for before anything is timed.</param>
    public static int Run(DesktopSession session, FrameLoop loop, RenderBenchmarkMode mode, int frames, bool stepWorld, bool playsGame)
    {
        Raylib.SetTargetFPS(0);
        var world = session.World;
        if (playsGame && !ReachMenu(session, loop))
        {
            Log.Error($"The render benchmark: the menu did not come within {MenuWaitSeconds} seconds.");
            return ExitCodes.Failed;
        }
        var letterbox = session.Window.LetterboxFor(session.World);
        for (int i = 0; i < WarmUpFrames; i++)
        {
            world.Frame(StepSeconds);
            Raylib.BeginDrawing();
            loop.Draw(letterbox);
            Raylib.EndDrawing();
        }
        var camera = Camera.FindMain(world);
        bool timesRenderer = mode != RenderBenchmarkMode.RawReplay, timesReplay = mode != RenderBenchmarkMode.Renderer;
        var recorded = Record(session, letterbox, camera, stepWorld && timesReplay ? Math.Min(frames, MaxRecordedFrames) : 1, out int particlesMax);

        var renderer = new Timings("renderer", frames);
        var replay = new Timings("raw", frames);
        var floor = new Timings("clear", frames);
        var particles = ParticleSimulation.Of(world);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            if (timesRenderer)
            {
                if (stepWorld)
                {
                    long worldStart = Stopwatch.GetTimestamp();
                    world.Frame(StepSeconds);
                    renderer.World.Add(Stopwatch.GetElapsedTime(worldStart).TotalMilliseconds);
                    particlesMax = Math.Max(particlesMax, LiveParticles(particles));
                }
                long start = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                // The renderer's walk comes before the backdrop (which it may spare), its quads after.
                long walkStart = Stopwatch.GetTimestamp();
                session.Renderer.Prepare(world, letterbox, Vector2.Zero);
                long walkEnd = Stopwatch.GetTimestamp();
                Backdrop.Draw(letterbox, camera, session.Renderer.HidesPlayArea);
                PlayAreaPixels.Of(letterbox).BeginScissor();
                long submitStart = Stopwatch.GetTimestamp();
                session.Renderer.Submit(RaylibDrawTarget.Instance);
                renderer.Fill.Add((Stopwatch.GetElapsedTime(walkStart, walkEnd) + Stopwatch.GetElapsedTime(submitStart)).TotalMilliseconds);
                Raylib.EndScissorMode();
                Raylib.EndDrawing();
                renderer.Frame.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            if (timesReplay)
            {
                long start = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                Backdrop.Draw(letterbox, camera, recorded.HidesPlayArea(i));
                PlayAreaPixels.Of(letterbox).BeginScissor();
                long submitStart = Stopwatch.GetTimestamp();
                recorded.Replay(i);
                replay.Fill.Add(Stopwatch.GetElapsedTime(submitStart).TotalMilliseconds);
                Raylib.EndScissorMode();
                Raylib.EndDrawing();
                replay.Frame.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            PresentBareFrame(floor);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        string tail = string.Create(CultureInfo.InvariantCulture,
            $"\"alloc_bytes_per_frame\":{(double)allocated / frames:0.#},\"quads\":{recorded.FirstFrameQuads}," +
            $"\"fill_play_areas\":{recorded.FirstFrameFill(PlayAreaPixels.Of(letterbox)):0.###},\"particles_max\":{particlesMax}}}");
        if (timesRenderer) Console.WriteLine(renderer.Line(frames, stepWorld) + tail);
        if (timesReplay) Console.WriteLine(replay.Line(frames, false) + tail);
        Console.WriteLine(floor.Line(frames, false) + tail);
        return ExitCodes.Ok;
    }

    // The floor under any frame of this window: cleared and presented, nothing drawn.
    static void PresentBareFrame(Timings floor)
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        floor.Frame.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    // One draw path's timings: whole frames, filling raylib's batch, and the world's steps when it steps.
    sealed class Timings(string name, int frames)
    {
        public FrameTimes Frame { get; } = new(frames);
        public FrameTimes Fill { get; } = new(frames);
        public FrameTimes World { get; } = new(frames);

        public string Line(int count, bool stepped)
        {
            string worldPart = stepped
                ? string.Create(CultureInfo.InvariantCulture,
                    $"\"world_ms_median\":{World.Median:0.####},\"world_ms_p99\":{World.Percentile(99):0.####},")
                : "";
            return string.Create(CultureInfo.InvariantCulture,
                $"{{\"mode\":\"{name}\",\"frames\":{count}," +
                $"\"frame_ms_median\":{Frame.Median:0.###},\"frame_ms_p99\":{Frame.Percentile(99):0.###}," +
                $"\"submit_ms_median\":{Fill.Median:0.####},\"submit_ms_p99\":{Fill.Percentile(99):0.####},{worldPart}");
        }
    }

    // The loading overlay and the menu's entrance are played through, as a player sees them.
    static bool ReachMenu(DesktopSession session, FrameLoop loop)
    {
        var host = new WindowPlayHost(session, loop, 0);
        var menu = new GamePlayer(host);
        return host.StepUntil(() => menu.Visible(ButtonNames.Play) != null, MenuWaitSeconds);
    }

    static int LiveParticles(ParticleSimulation simulation)
    {
        var systems = simulation.Systems;
        int count = 0;
        for (int i = 0; i < systems.Count; i++) count += systems[i].ParticleCount;
        return count;
    }

    // Each recorded frame is drawn too, so raylib's state is that of a real frame; with more than one frame
    // the world is stepped before each, so a replay of moving particles replays the same motion.
    static RecordedFrames Record(DesktopSession session, in Letterbox letterbox, Camera? camera, int count, out int particlesMax)
    {
        var recorder = new DrawRecorder();
        var particles = ParticleSimulation.Of(session.World);
        particlesMax = LiveParticles(particles);
        for (int i = 0; i < count; i++)
        {
            if (count > 1) session.World.Frame(StepSeconds);
            particlesMax = Math.Max(particlesMax, LiveParticles(particles));
            Raylib.BeginDrawing();
            session.Renderer.Prepare(session.World, letterbox, Vector2.Zero);
            Backdrop.Draw(letterbox, camera, session.Renderer.HidesPlayArea);
            PlayAreaPixels.Of(letterbox).BeginScissor();
            session.Renderer.Submit(recorder);
            Raylib.EndScissorMode();
            Raylib.EndDrawing();
            recorder.EndFrame(session.Renderer.HidesPlayArea);
        }
        return recorder.ToFrames();
    }
}
