using Raylib_cs;
using Swish.Desktop.Ads;
using Swish.Desktop.Audio;
using Swish.Desktop.CommandLine;
using Swish.Desktop.Device;
using Swish.Desktop.Fonts;
using Swish.Desktop.Input;
using Swish.Desktop.Instance;
using Swish.Desktop.Rendering;
using Swish.Desktop.Window;
using Swish.Engine;
using Swish.Engine.Analytics;
using Swish.Engine.Audio;
using Swish.Engine.Device;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.Engine.Persistence;
using Swish.Engine.UI;

namespace Swish.Desktop;

/// <summary>Everything one run of the desktop game holds: the window, the world with its store, device and
/// audio, the fonts and the renderer. It is completed once the window is open and torn down in reverse.</summary>
internal sealed class DesktopSession : IDisposable
{
    readonly DesktopWorld world;

    DesktopSession(GameWindow window, DesktopWorld world, FontSet fonts, CanvasRenderer renderer, string dataFolder, RaiseRequests? raise)
    {
        DataFolder = dataFolder;
        RaiseRequests = raise;
        this.world = world;
        Window = window;
        Fonts = fonts;
        Renderer = renderer;
        RawButtons = RawButtonWatch.Open();
    }

    public GameWindow Window { get; }
    public World World => world.World;
    public VibrationShake Shake => world.Shake;
    public IAudioBackend Audio => world.Audio;
    public FontSet Fonts { get; }
    public CanvasRenderer Renderer { get; }
    public AdSimulation Ads => world.Ads;

    /// <summary>The replay being watched, or null in a run that plays.</summary>
    public ReplayRun? Replay => world.Replay;

    /// <summary>Where the player's data lives.</summary>
    public string DataFolder { get; }

    /// <summary>Second starts on this data folder asking for the window; null where they cannot ask.</summary>
    public RaiseRequests? RaiseRequests { get; }

    /// <summary>The mouse button's own presses and releases, for clicks shorter than a frame; null off X.</summary>
    public RawButtonWatch? RawButtons { get; }

    /// <summary>Finishes the start once the window is open: the fonts onto the GPU and the renderer.</summary>
    public static DesktopSession Start(GameWindow window, DesktopWorld world, FontLoad fontLoad, string dataFolder, RaiseRequests? raise)
    {
        // Made on a worker: from here on the main thread runs it.
        world.World.MakeCurrent();
        var fonts = FontSet.Load(fontLoad);
        UiSystem.Of(world.World).TextMeasurer = new FontTextMeasurer(fonts);
        var renderer = new CanvasRenderer(fonts, Rlgl.GetTextureIdDefault());
        return new DesktopSession(window, world, fonts, renderer, dataFolder, raise);
    }

    public void Dispose()
    {
        world.Dispose();
        RawButtons?.Dispose();
        Renderer.Dispose();
        Fonts.Dispose();
        Window.Close();
    }
}
