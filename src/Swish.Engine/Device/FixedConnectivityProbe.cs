namespace Swish.Engine.Device;

/// <summary>A probe that sends nothing and answers at once with <see cref="Online"/>; tests may change it.</summary>
public sealed class FixedConnectivityProbe(bool online = false) : IConnectivityProbe
{
    public bool Online { get; set; } = online;

    /// <summary>Probes answered so far.</summary>
    public int Probes { get; private set; }

    public Task<bool> ProbeAsync()
    {
        Probes++;
        return Task.FromResult(Online);
    }
}
