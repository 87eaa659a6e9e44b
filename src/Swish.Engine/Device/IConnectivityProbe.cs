namespace Swish.Engine.Device;

/// <summary>Finds out whether the device can reach the internet.</summary>
public interface IConnectivityProbe
{
    /// <summary>One probe in the background; true only when the address answered as the probe's rule says.</summary>
    Task<bool> ProbeAsync();
}
