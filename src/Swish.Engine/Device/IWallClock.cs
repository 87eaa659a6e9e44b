namespace Swish.Engine.Device;

/// <summary>The device's calendar time, for the few rules that need it (stopwatches that run across
/// launches, reminders); everything else uses the game loop's clock.</summary>
public interface IWallClock
{
    /// <summary>The local date and time with the device's offset from UTC.</summary>
    DateTimeOffset Now { get; }
}
