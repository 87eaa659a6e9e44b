using System.Text.Json.Serialization;

namespace Swish.Game;

/// <summary>The stored record of the analytics store: its counters, in table order.</summary>
public sealed class DataSave
{
    [JsonRequired] public int version = 1;

    [JsonRequired] public List<AnaliticSet> sets = new();
}
