using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Swish.Engine.Persistence;

namespace Swish.Game;

/// <summary>What the records file holds: its format and version, each control mode's figures and top ten, and
/// the last games, oldest first. A copy kept for the file's writes serialises itself into a buffer it keeps.</summary>
public sealed class RecordsDocument : IFileSnapshot<RecordsDocument>
{
    public const string FormatName = "swish-records";
    public const int CurrentVersion = 1;
    public const int ModeCount = 2;
    public const int HistorySize = 100;

    // The file is never embedded in a web page, so letters of any script and the '+' of a date can stay readable.
    static readonly JsonWriterOptions writerOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    ArrayBufferWriter<byte>? buffer;
    Utf8JsonWriter? json;

    public string Format { get; set; } = FormatName;
    public int Version { get; set; } = CurrentVersion;
    public ModeRecords[] Modes { get; set; } = [new(), new()];
    public List<GameEntry> Games { get; set; } = new(HistorySize + 1);

    public void CopyFrom(RecordsDocument source)
    {
        Format = source.Format;
        Version = source.Version;
        for (int i = 0; i < ModeCount; i++) Modes[i].CopyFrom(source.Modes[i]);
        Games.Clear();
        foreach (var game in source.Games) Games.Add(game);
    }

    public ReadOnlySpan<byte> Serialise()
    {
        buffer ??= new ArrayBufferWriter<byte>(32 * 1024);
        json ??= new Utf8JsonWriter(buffer, writerOptions);
        buffer.ResetWrittenCount();
        json.Reset(buffer);
        JsonSerializer.Serialize(json, this, RecordsJsonContext.Default.RecordsDocument);
        json.Flush();
        buffer.Write("\n"u8);
        return buffer.WrittenSpan;
    }
}
