namespace Swish.Engine.Device;

/// <summary>The operating system's clock and time zone.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTimeOffset Now => DateTimeOffset.Now;
}
