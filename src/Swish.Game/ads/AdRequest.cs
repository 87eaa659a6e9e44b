namespace Swish.Game;

/// <summary>A request for one primary-network ad: no keywords, no targeting.</summary>
public sealed class AdRequest;
