namespace Swish.Engine.Device;

/// <summary>A wall clock that stands still until it is set or advanced, so tests can put the device at any
/// date, time zone or clock jump.</summary>
public sealed class ManualWallClock(DateTimeOffset now) : IWallClock
{
    public DateTimeOffset Now { get; set; } = now;

    public void Advance(TimeSpan span) => Now += span;
}
