using System.Text.Json.Serialization;

namespace Swish.Game;

/// <summary>One finished game in the records' history: when it ended, its control mode, its score, goals and
/// throws, how long it was played in seconds of game time, and whether it was assisted (played below full
/// speed; written only when it was, so files from before the option read as they were).</summary>
public readonly record struct GameEntry(DateTimeOffset Date, int Mode, int Score, int Goals, int Throws, double Seconds,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] bool Assisted = false);
