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
    protected ScreenshotRun(Action<IPreferenceStore>? prepare, params string[] args) : this(prepare, null, null, args) { }

    /// <param name="prepare">Writes what the player's store holds before the start.</param>
    /// <param name="meanwhile">Called over and over while the game runs (to click its window from the start on, say).</param>
    /// <param name="args">What to show and when to take the picture; size, file and data folder are added.</param>
    protected ScreenshotRun(Action<IPreferenceStore>? prepare, Action meanwhile, params string[] args) : this(prepare, meanwhile, null, args) { }

    /// <param name="prepare">Writes what the player's store holds before the start.</param>
    /// <param name="steps">Run once beside the game, given its data folder (to type into its window, say); they
    /// must be done before the game takes its picture.</param>
    /// <param name="args">What to show and when to take the picture; size, file and data folder are added.</param>
    protected ScreenshotRun(Action<IPreferenceStore>? prepare, Action<string> steps, params string[] args) : this(prepare, null, steps, args) { }

    ScreenshotRun(Action<IPreferenceStore>? prepare, Action? meanwhile, Action<string>? steps, string[] args)
    {
        run = new Lazy<(DesktopProcess.Outcome, PngImage?)>(() =>
        {
            if (prepare != null) PrepareStore(prepare);
            string png = folder.File("shot.png"), data = folder.File("data");
            var stepping = steps == null ? Task.CompletedTask : Task.Run(() => steps(data));
            var running = Task.Run(() => DesktopProcess.Run([.. args, "--size", $"{Width}x{Height}", "--screenshot", png, "--data-dir", data]));
            while (meanwhile != null && !running.Wait(TimeSpan.FromMilliseconds(250))) meanwhile();
            var outcome = running.Result;
            if (!stepping.IsCompleted)
                throw new Xunit.Sdk.XunitException(
                    $"The game took its picture while the steps beside it were still going: give it a later --after. Its log:\n{GameLog.Read(data)}");
            stepping.GetAwaiter().GetResult();
            return (outcome, File.Exists(png) ? PngImage.Read(png) : null);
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

    /// <summary>Fails with what the game printed unless the run ended with exit code 0: a moment that did not come
    /// says there what it was waiting for.</summary>
    public void AssertEndedWell() =>
        Xunit.Assert.True(Outcome.ExitCode == Swish.Desktop.ExitCodes.Ok, $"exit code {Outcome.ExitCode}:\n{Outcome.Errors}");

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
