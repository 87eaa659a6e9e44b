namespace Swish.Game;

/// <summary>What the analytics store remembers for one run (one world).</summary>
internal sealed class AnalyticsRunState
{
    public bool isInit;
}
