using System.Text.Json.Serialization;

namespace Swish.Game;

/// <summary>One named counter of the analytics store.</summary>
public sealed class AnaliticSet
{
    /// <summary>Unique within the table; compared ordinally.</summary>
    [JsonRequired] public string idName = "";

    [JsonRequired] public double value;

    /// <summary>Kind of the counter; decides the saved order.</summary>
    [JsonRequired] public int type = BrekAnalyticsBase.typeNone;
}
