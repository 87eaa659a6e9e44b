namespace Swish.Engine.Device;

/// <summary>What the device offers the game beyond drawing and input.</summary>
public interface IDevice
{
    /// <summary>The system language as a lower-case ISO 639-1 code ("ru", "en", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>Vibrates for the given milliseconds, where the device can.</summary>
    void Vibrate(long milliseconds);

    /// <summary>Whether the screen may dim and sleep while the game runs.</summary>
    bool ScreenSleepAllowed { get; set; }

    /// <summary>Opens an http, https or mailto address in the system's handler; anything else is refused.
    /// Returns whether the address was handed on.</summary>
    bool OpenUrl(string url);
}
