using System.Numerics;
using Swish.Engine.Persistence;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>One run of the game at 540 x 960 that saves a screenshot and quits, shared by the tests that look
/// at it. It runs when a test first asks for it, so skipped tests start no window.</summary>
public abstract class ScreenshotRun : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    readonly TempFolder folder = new();
    readonly Lazy<(DesktopProcess.Outcome Outcome, PngImage? Image)> run;

    /// <param name="args">What to show and when to take the picture; size, file and data folder are added.</param>
    protected ScreenshotRun(params string[] args) : this(null, args) { }

    /// <param name="prepare">Writes what the player's store holds before the start.</param>
    /// <param name="args">What to show and when to take the picture; size, file and data folder are added.</param>
    protected ScreenshotRun(Action<IPreferenceStore>? prepare, params string[] args) : this(prepare, null, args) { }

    /// <param name="prepare">Writes what the player's store holds before the start.</param>
    /// <param name="meanwhile">Called over and over while the game runs (to touch its window, say).</param>
    /// <param name="args">What to show and when to take the picture; size, file and data folder are added.</param>
    protected ScreenshotRun(Action<IPreferenceStore>? prepare, Action? meanwhile, params string[] args)
    {
        run = new Lazy<(DesktopProcess.Outcome, PngImage?)>(() =>
        {
            if (prepare != null) PrepareStore(prepare);
            string png = folder.File("shot.png");
            var running = Task.Run(() => DesktopProcess.Run([.. args, "--size", $"{Width}x{Height}", "--screenshot", png, "--data-dir", folder.File("data")]));
            while (meanwhile != null && !running.Wait(TimeSpan.FromMilliseconds(250))) meanwhile();
            return (running.Result, File.Exists(png) ? PngImage.Read(png) : null);
        });
    }

    /// <summary>The run's data folder, once it has run.</summary>
    public string DataFolder
    {
        get
        {
            _ = run.Value;
            return folder.File("data");
        }
    }

    /// <summary>The player's store as the run left it.</summary>
    public FilePreferenceStore Store
    {
        get
        {
            _ = run.Value;
            return new FilePreferenceStore(Path.Combine(folder.File("data"), PreferenceFiles.StoreFileName));
        }
    }

    public DesktopProcess.Outcome Outcome => run.Value.Outcome;

    public PngImage Image => run.Value.Image ?? throw new Xunit.Sdk.XunitException(
        $"No screenshot was written (exit code {Outcome.ExitCode}):\n{Outcome.Errors}");

    /// <summary>The window pixel (x right, y down) that shows a reference point, through the game's letterbox.</summary>
    public static (int X, int Y) PixelOf(Vector2 referencePoint) => PixelOf(referencePoint, Width, Height);

    /// <summary>The pixel that shows a reference point in a window of the given size.</summary>
    public static (int X, int Y) PixelOf(Vector2 referencePoint, int width, int height)
    {
        var pixel = new Letterbox(width, height, Swish.Desktop.Window.BannerStrip.Units).ReferenceToWindow(referencePoint);
        return ((int)pixel.X, (int)pixel.Y);
    }

    void PrepareStore(Action<IPreferenceStore> prepare)
    {
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        var store = new FilePreferenceStore(Path.Combine(data, PreferenceFiles.StoreFileName));
        prepare(store);
        store.Flush();
    }

    /// <summary>A returning player: consent given long ago.</summary>
    public static void Consented(IPreferenceStore store) => store.SetInt(PrefKeys.PolicyAccept, 1);

    public void Dispose() => folder.Dispose();
}
