using System.Text.Json.Serialization;

namespace Swish.Game;

/// <summary>A place in a control mode's top ten: the score, when it was made, and whether its game was assisted
/// (played below full speed; written only when it was).</summary>
public readonly record struct TopEntry(int Score, DateTimeOffset Date,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] bool Assisted = false);
