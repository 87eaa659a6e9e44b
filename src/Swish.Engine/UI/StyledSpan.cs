namespace Swish.Engine.UI;

/// <summary>A piece of a marked-up text in one style: <see cref="Length"/> characters of the source from
/// <see cref="Start"/>, with the tags left out.</summary>
public readonly record struct StyledSpan(int Start, int Length, bool Bold);
