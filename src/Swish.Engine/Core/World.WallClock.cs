using Swish.Engine.Device;

namespace Swish.Engine;

public sealed partial class World
{
    /// <summary>The device's calendar time; hosts and tests may replace it.</summary>
    public IWallClock WallClock { get; set; } = new SystemWallClock();
}
