using System.Text.Json.Serialization;

namespace Swish.Game;

/// <summary>The bytes behind the stored Base64 text: the record under a marker and a format version, so that
/// a text of anything else, or of a later format, is recognised as such.</summary>
internal sealed class DataSaveEnvelope
{
    public const string marker = "swish-analytics-record";
    public const int currentFormat = 1;

    [JsonRequired] public string format = marker;

    [JsonRequired] public int formatVersion = currentFormat;

    [JsonRequired] public DataSave record = new();
}
