using Raylib_cs;
using Swish.Desktop.Ads;
using Swish.Desktop.Audio;
using Swish.Desktop.CommandLine;
using Swish.Desktop.Device;
using Swish.Desktop.Fonts;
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
/// audio, the fonts and the renderer. It is made once the window is open and torn down in reverse.</summary>
internal sealed class DesktopSession : IDisposable
{
    DesktopSession(GameWindow window, World world, VibrationShake shake, IAudioBackend audio, FontSet fonts, CanvasRenderer renderer, AdSimulation ads)
    {
        Ads = ads;
        Window = window;
        World = world;
        Shake = shake;
        Audio = audio;
        Fonts = fonts;
        Renderer = renderer;
    }

    public GameWindow Window { get; }
    public World World { get; }
    public VibrationShake Shake { get; }
    public IAudioBackend Audio { get; }
    public FontSet Fonts { get; }
    public CanvasRenderer Renderer { get; }
    public AdSimulation Ads { get; }

    public static DesktopSession Start(GameWindow window, DesktopOptions options, DataPaths paths)
    {
        World? world = null;
        var shake = new VibrationShake(() => world?.Clock.RealTime ?? 0);
        string language = options.Language ?? DesktopDevice.CultureLanguage(Environment.GetEnvironmentVariable);
        IAudioBackend? audio = null;
        world = new WorldServices
        {
            Preferences = new FilePreferenceStore(Path.Combine(paths.DataFolder, PreferenceFiles.StoreFileName)),
            Device = new DesktopDevice(language, shake),
            Seed = options.Seed,
            Connectivity = new HttpConnectivityProbe(options.ProbeUrl ?? BrekInternet.defaultProbeUrl),
            Audio = w => audio = AudioStartup.Open(w),
            // Disposed with the world, which writes what is still queued.
            Analytics = w => new JsonLinesAnalyticsService(
                Path.Combine(paths.DataFolder, JsonLinesAnalyticsService.FileName), () => w.WallClock.Now),
        }.CreateWorld();
        if (options.Seed is int seed) Log.Info($"Random draws seeded with {seed}.");
        var ads = AdSimulation.Install(world, options.Ads with { Seed = options.Seed ?? options.Ads.Seed });
        var fonts = FontSet.Load(FontLocator.Locate(options.FontPath));
        UiSystem.Of(world).TextMeasurer = new FontTextMeasurer(fonts);
        var renderer = new CanvasRenderer(fonts, Rlgl.GetTextureIdDefault());
        Log.Info($"Language {language}{(options.Language != null ? " (from the command line)" : "")}.");
        return new DesktopSession(window, world, shake, audio!, fonts, renderer, ads);
    }

    public void Dispose()
    {
        World.Dispose();
        Renderer.Dispose();
        Fonts.Dispose();
        AudioStartup.Close(Audio);
        Window.Close();
    }
}
