using Swish.Engine.Device;

namespace Swish.Engine;

public sealed partial class World
{
    /// <summary>The device's calendar time as the world sees it: it moves once a frame, through the journal.
    /// Hosts and tests may give another clock behind it.</summary>
    public IWallClock WallClock
    {
        get => Journal.WallClock;
        set => Journal.WallSource = value;
    }

    /// <summary>The seed the world's random draws started from, for a replay.</summary>
    public int Seed { get; init; }

    /// <summary>The source of the world's random draws (<see cref="Rng"/>); a seed replays a game.</summary>
    public Random Random { get; set; } = new();

    /// <summary>How the world finds out whether the device is online; offline without sending anything unless
    /// the host gives a real probe. Disposed with the world.</summary>
    /// <remarks>Reads give the journal's probe, whose answers come in at the start of a frame.</remarks>
    public IConnectivityProbe Connectivity
    {
        get => Journal.Connectivity;
        set => Journal.ProbeSource = value;
    }
}
