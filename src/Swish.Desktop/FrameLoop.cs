using System.Runtime.InteropServices;
using Raylib_cs;
using Swish.Desktop.Benchmark;
using Swish.Desktop.CommandLine;
using Swish.Desktop.Input;
using Swish.Desktop.Moments;
using Swish.Desktop.Rendering;
using Swish.Desktop.Screenshots;
using Swish.Desktop.Window;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Desktop;

/// <summary>The desktop's game loop: window events and input into the world, one world frame on the real
/// frame time (the clock cuts stalls short), then the drawing. It ends on a quit request (the close button,
/// SIGINT, SIGTERM) or after the screenshot.</summary>
internal sealed class FrameLoop(DesktopSession session, DesktopOptions options, MomentDirector? moment = null, ReplayWatch? watch = null)
{
    const int DefaultFrameRate = Swish.Game.Tuning.FrameRate;
    const int CameraSearchInterval = 60;

    readonly PointerBridge pointer = new(session.RawButtons);
    readonly AppStateWatcher appState = new(followsFocus: moment == null && options.BenchmarkPlayLevels == null);
    readonly KeyBridge keys = new();
    readonly FrameSteps steps = new();
    readonly GamepadBridge gamepad = new(new RaylibGamepads());
    readonly PlayerScreenshot playerScreenshot = new(session.DataFolder);
    readonly StartBenchmark? startBenchmark = options.BenchmarkStart ? new StartBenchmark() : null;
    volatile bool quitRequested;
    int appliedFrameRate = -1;

    // The screenshot and a moment's time limit count the time the window has shown, so a slow start (fonts,
    // audio) or a stalled machine cannot cut them short.
    double shownSeconds;
    Camera? camera;
    Letterbox cameraLetterbox;
    int framesSinceCameraSearch = CameraSearchInterval;
    readonly StartNotes startNotes = new();

    /// <summary>Runs until the game should end; returns the exit code.</summary>
    public int Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        var world = session.World;
        while (!quitRequested && !Raylib.WindowShouldClose())
        {
            ApplyFrameRate(world.Clock.TargetFrameRate);
            var letterbox = Update(Raylib.GetFrameTime());
            shownSeconds += Math.Min(world.Clock.UnscaledDeltaTime, world.Clock.MaximumDeltaTime);

            // Held while drawing and presenting, which wait on the GPU, the display server and the frame's pace.
            using (CoreHold.Here())
            {
                if (DrawFrame(letterbox) is int exitCode) return exitCode;
            }
            startNotes.Presented(world, shownSeconds);
        }
        Log.Info(quitRequested ? "Quit on a signal." : "The window was closed.");
        return ExitCodes.Ok;
    }

    // Draws and presents the frame; an exit code when the run ends with it (a screenshot taken, a moment missed).
    int? DrawFrame(in Letterbox letterbox)
    {
        var world = session.World;
        Raylib.BeginDrawing();
        Draw(letterbox);
        if (keys.ScreenshotAsked) playerScreenshot.Take();
        if (moment != null && !moment.Reached && shownSeconds > MomentDirector.TimeLimit)
        {
            Log.Error($"The moment '{MomentNames.Of(moment.moment)}' did not come within {MomentDirector.TimeLimit} seconds; it was waiting for {moment.Waiting}.");
            Raylib.EndDrawing();
            return ExitCodes.Failed;
        }
        // The start benchmark's picture is of its first frame; it runs on to the menu.
        bool screenshotDue = options.ScreenshotPath != null && (startBenchmark != null ? !startBenchmark.HasFirstFrame
            : world.Clock.FrameCount > 2 && (moment?.Reached ?? shownSeconds >= options.ScreenshotDelaySeconds));
        bool saved = !screenshotDue || ScreenshotTaker.Save(options.ScreenshotPath!);
        Raylib.EndDrawing();
        if (!saved) return ExitCodes.Failed;
        if (startBenchmark != null) return startBenchmark.Presented(world, shownSeconds) ? ExitCodes.Ok : null;
        return screenshotDue ? ExitCodes.Ok : null;
    }

    /// <summary>One frame's logic, all that comes before the drawing: the window followed, its events and
    /// input into the world, and the world's frame of <paramref name="realDelta"/> seconds. Returns the
    /// letterbox to draw the frame with.</summary>
    public Letterbox Update(float realDelta)
    {
        var world = session.World;
        var window = session.Window;
        if (session.RaiseRequests?.TakePending() == true) window.Raise();
        var letterbox = TrackWindow();
        if (appState.Poll(world)) pointer.Cancel(world);
        keys.Poll(world, window);
        gamepad.Poll(world);
        if (window.HasArea) pointer.Poll(world, letterbox);
        if (watch == null) world.Frame(steps.Next(realDelta));
        else Watch(realDelta);
        return letterbox;
    }

    // A replay's world hears only its journal: the window's input above was dropped, and the watcher's keys go here.
    void Watch(float realDelta)
    {
        watch!.Poll();
        if (watch.LeaveAsked) quitRequested = true;
        watch.Advance(realDelta);
    }

    Letterbox TrackWindow()
    {
        session.Window.Track();
        var letterbox = session.Window.LetterboxFor(session.World);
        UpdateCamera(session.World, letterbox);
        return letterbox;
    }

    /// <summary>Draws the backdrop and the canvases into the current frame.</summary>
    public void Draw(in Letterbox letterbox)
    {
        if (!session.Window.HasArea) return;
        var renderer = session.Renderer;
        renderer.Prepare(session.World, letterbox, session.Shake.Offset());
        Backdrop.Draw(letterbox, camera, renderer.HidesPlayArea);
        PlayAreaPixels.Of(letterbox).BeginScissor();
        renderer.Submit(RaylibDrawTarget.Instance);
        if (watch != null) ReplayPointer.Draw(letterbox, session.World.Input);
        Raylib.EndScissorMode();
        BannerDrawer.Draw(letterbox, session.Ads.VisibleBanner, session.Fonts);
    }

    /// <summary>Draws and presents a frame as the game's loop does, with the thread held on its processor
    /// meanwhile, so that the next frame's logic starts where its data is cached instead of on whichever
    /// processor was free when the wait ended.</summary>
    public void Render(in Letterbox letterbox)
    {
        using var held = CoreHold.Here();
        Raylib.BeginDrawing();
        Draw(letterbox);
        Raylib.EndDrawing();
    }

    void RequestQuit(PosixSignalContext context)
    {
        context.Cancel = true;
        quitRequested = true;
    }

    void ApplyFrameRate(int requested)
    {
        int rate = requested > 0 ? requested : DefaultFrameRate;
        if (rate == appliedFrameRate) return;
        appliedFrameRate = rate;
        Raylib.SetTargetFPS(rate);
    }

    // The camera is looked up again when it went away, at most once a second while there is none.
    void UpdateCamera(World world, in Letterbox letterbox)
    {
        if (camera == null || camera.IsDestroyed)
        {
            camera = null;
            if (++framesSinceCameraSearch < CameraSearchInterval) return;
            framesSinceCameraSearch = 0;
            camera = Camera.FindMain(world);
            if (camera == null) return;
            cameraLetterbox = default;
        }
        if (letterbox == cameraLetterbox) return;
        cameraLetterbox = letterbox;
        camera.Letterbox = letterbox;
    }
}
