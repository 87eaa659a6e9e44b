namespace Swish.Engine.Device;

/// <summary>A device without hardware: it remembers what the game asked of it so tests can look.</summary>
public sealed class HeadlessDevice : IDevice
{
    public HeadlessDevice(string systemLanguage = "en") => SystemLanguage = systemLanguage;

    public string SystemLanguage { get; set; }
    public bool ScreenSleepAllowed { get; set; } = true;

    /// <summary>Every vibration asked for, in milliseconds.</summary>
    public List<long> Vibrations { get; } = new();

    /// <summary>Every address the game opened (after the link policy accepted it).</summary>
    public List<string> OpenedUrls { get; } = new();

    public void Vibrate(long milliseconds) => Vibrations.Add(milliseconds);

    public bool OpenUrl(string url)
    {
        if (!LinkPolicy.TryAccept(url, out var uri)) return false;
        OpenedUrls.Add(uri.AbsoluteUri);
        return true;
    }
}
