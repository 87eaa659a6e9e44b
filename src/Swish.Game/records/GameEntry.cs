namespace Swish.Game;

/// <summary>One finished game in the records' history: when it ended, its control mode, its score, goals and
/// throws, and how long it was played in seconds of game time.</summary>
public readonly record struct GameEntry(DateTimeOffset Date, int Mode, int Score, int Goals, int Throws, double Seconds);
