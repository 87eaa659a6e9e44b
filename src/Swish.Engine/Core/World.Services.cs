using Swish.Engine.Device;

namespace Swish.Engine;

public sealed partial class World
{
    /// <summary>The device's calendar time; hosts and tests may replace it.</summary>
    public IWallClock WallClock { get; set; } = new SystemWallClock();

    /// <summary>The source of the world's random draws (<see cref="Rng"/>); a seed replays a game.</summary>
    public Random Random { get; set; } = new();

    /// <summary>How the world finds out whether the device is online; offline without sending anything unless
    /// the host gives a real probe. Disposed with the world.</summary>
    public IConnectivityProbe Connectivity { get; set; } = new FixedConnectivityProbe();
}
