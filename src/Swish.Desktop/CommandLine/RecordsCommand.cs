using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Swish.Engine.Persistence;
using Swish.Game;

namespace Swish.Desktop.CommandLine;

/// <summary>--records: prints the records of the data folder as JSON and exits. It only reads: a running game
/// may own the folder, and a records file it cannot use is left as it is for the game to set aside.</summary>
public static class RecordsCommand
{
    // Printed for people and spreadsheets, never into a web page: a date's '+' stays readable.
    static readonly JsonWriterOptions writerOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static int Run(DesktopOptions desktop, TextWriter output, TextWriter errors)
    {
        string path = Path.Combine(DataPaths.Resolve(desktop.DataFolder).DataFolder, PlayerRecords.FileName);
        if (!TryRead(path, out var document, out string problem))
        {
            errors.WriteLine($"Swish: the records file {path} {problem}");
            return ExitCodes.Failed;
        }
        var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, writerOptions))
            JsonSerializer.Serialize(json, RecordsReport.Of(document, path), RecordsReportJsonContext.Default.RecordsReport);
        output.WriteLine(Encoding.UTF8.GetString(bytes.ToArray()));
        return ExitCodes.Ok;
    }

    // A missing file is no records yet.
    static bool TryRead(string path, out RecordsDocument document, out string problem)
    {
        document = new RecordsDocument();
        problem = "";
        if (!SetAside.IsPresent(path)) return true;
        if (SetAside.IsFolder(path))
        {
            problem = "is a folder, not a file";
            return false;
        }
        try
        {
            long length = new FileInfo(path).Length;
            if (length > PlayerRecords.MaxFileBytes)
            {
                problem = $"is {length} bytes long, more than the {PlayerRecords.MaxFileBytes} it can be";
                return false;
            }
            if (RecordsReader.TryRead(File.ReadAllBytes(path), path, out problem) is not { } read) return false;
            document = read;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"could not be read ({e.Message})";
            return false;
        }
    }
}
