namespace Swish.WindowTests;

/// <summary>The very first frame of a player's first start: no size on the command line, none remembered in
/// the data folder and a home folder of its own, so the window opens at the size chosen for the monitor.</summary>
public sealed class FreshHomeFirstFrame : IDisposable
{
    readonly TempFolder folder = new();
    readonly Lazy<(DesktopProcess.Outcome Outcome, PngImage? Image)> run;

    public FreshHomeFirstFrame()
    {
        run = new Lazy<(DesktopProcess.Outcome, PngImage?)>(() =>
        {
            string png = folder.File("shot.png");
            string home = folder.File("home");
            Directory.CreateDirectory(home);
            var outcome = DesktopProcess.RunAtHome(home, "--lang", "en", "--seed", "1", "--bench-start",
                "--screenshot", png, "--data-dir", folder.File("data"));
            return (outcome, File.Exists(png) ? PngImage.Read(png) : null);
        });
    }

    public DesktopProcess.Outcome Outcome => run.Value.Outcome;

    public PngImage Image => run.Value.Image ?? throw new Xunit.Sdk.XunitException(
        $"No screenshot was written (exit code {Outcome.ExitCode}):\n{Outcome.Errors}");

    public void Dispose() => folder.Dispose();
}
