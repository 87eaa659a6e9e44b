namespace Swish.Engine.Device;

/// <summary>A device without hardware: it remembers what the game asked of it so tests can look.</summary>
public sealed class HeadlessDevice : IDevice
{
    public HeadlessDevice(string systemLanguage = "en") => SystemLanguage = systemLanguage;

    public string SystemLanguage { get; set; }
    public bool ScreenSleepAllowed { get; set; } = true;

    /// <summary>How many of the latest vibrations <see cref="Vibrations"/> keeps at least.</summary>
    public const int KeptVibrations = 256;

    readonly List<long> vibrations = new(2 * KeptVibrations);

    /// <summary>The latest vibrations asked for, in milliseconds, oldest first: at least the last
    /// <see cref="KeptVibrations"/> (all of them until there are more), so a long run keeps no growing record.</summary>
    public IReadOnlyList<long> Vibrations => vibrations;

    /// <summary>How many vibrations were asked for in all.</summary>
    public long VibrationCount { get; private set; }

    /// <summary>Every address the game opened (after the link policy accepted it).</summary>
    public List<string> OpenedUrls { get; } = new();

    public void Vibrate(long milliseconds)
    {
        // The older half goes when the list is full: the record never grows past its first capacity.
        if (vibrations.Count == vibrations.Capacity) vibrations.RemoveRange(0, vibrations.Count - KeptVibrations);
        vibrations.Add(milliseconds);
        VibrationCount++;
    }

    public bool OpenUrl(string url)
    {
        if (!LinkPolicy.TryAccept(url, out var uri)) return false;
        OpenedUrls.Add(uri.AbsoluteUri);
        return true;
    }
}
