using Swish.Engine;

namespace Swish.Game;

/// <summary>Configuration of the build: test mode shortens the loading and grants rewards without videos.</summary>
public sealed class StatsBase : IAsset
{
    public bool isTestMode;
}
