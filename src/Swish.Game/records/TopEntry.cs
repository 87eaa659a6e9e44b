namespace Swish.Game;

/// <summary>A place in a control mode's top ten: the score and when it was made.</summary>
public readonly record struct TopEntry(int Score, DateTimeOffset Date);
