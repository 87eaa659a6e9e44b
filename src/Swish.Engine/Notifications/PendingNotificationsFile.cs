using System.Text.Json;
using Swish.Engine.Persistence;

namespace Swish.Engine.Notifications;

/// <summary>Keeps the pending notifications in a JSON file that is always replaced whole (temporary file,
/// then rename). A file that cannot be used is set aside under another name and the queue starts empty;
/// without a path the queue lives in memory only.</summary>
public sealed class PendingNotificationsFile
{
    public const string FileName = "notifications.json";

    bool mayWrite = true;
    bool writeFailing;

    public PendingNotificationsFile(string? path) => FilePath = path == null ? null : Path.GetFullPath(path);

    /// <summary>The full path of the file, or null for a queue in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>The world's file: one a host registered, else the one beside a preference store kept in a file.</summary>
    public static PendingNotificationsFile For(World world) =>
        world.Local(static w => new PendingNotificationsFile(BesideStore(w.Preferences)));

    static string? BesideStore(IPreferenceStore store) =>
        store is FilePreferenceStore file ? Path.Combine(Path.GetDirectoryName(file.FilePath)!, FileName) : null;

    /// <summary>The stored queue; empty when there is none or it could not be used (one log line).</summary>
    public List<PendingNotification> Load(DateTimeOffset now)
    {
        if (FilePath == null || !SetAside.IsPresent(FilePath)) return new();
        string problem;
        if (SetAside.IsFolder(FilePath))
        {
            SetAsideFile(FilePath, "is a folder, not a file", now);
            return new();
        }
        try
        {
            var document = JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), NotificationsJsonContext.Default.PendingNotificationsDocument);
            problem = Check(document);
            if (problem.Length == 0) return document!.Pending.Select(e => e.ToPending()).ToList();
        }
        catch (JsonException e) { problem = $"is damaged ({e.Message})"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = $"could not be read ({e.Message})"; }
        SetAsideFile(FilePath, problem, now);
        return new();
    }

    static string Check(PendingNotificationsDocument? document) => document switch
    {
        null => "holds no queue",
        { Version: not PendingNotificationsDocument.CurrentVersion } => $"has the unknown version {document.Version}",
        _ when document.Pending.Contains(null!) => "holds an empty entry",
        _ => "",
    };

    /// <summary>Replaces the stored queue; a failed write leaves the old file and says so once until a write works.</summary>
    public void Save(IEnumerable<PendingNotification> pending)
    {
        if (FilePath == null || !mayWrite) return;
        var document = new PendingNotificationsDocument(PendingNotificationsDocument.CurrentVersion,
            pending.Select(PendingNotificationEntry.From).ToList());
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(document, NotificationsJsonContext.Default.PendingNotificationsDocument));
            if (writeFailing) Log.Info($"The pending notifications are written to {FilePath} again.");
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailing) Log.Warning($"Could not write the pending notifications to {FilePath} ({e.Message}); keeping them in memory.");
            writeFailing = true;
        }
    }

    void SetAsideFile(string path, string problem, DateTimeOffset now)
    {
        try
        {
            string target = SetAside.Move(path, now.DateTime);
            Log.Warning($"The pending-notifications file {path} {problem}; moved it to {target} and started with no pending notifications.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mayWrite = false;
            Log.Warning($"The pending-notifications file {path} {problem}, and it could not be moved aside ({e.Message}); "
                + "left it untouched and will keep this session's notifications in memory only.");
        }
    }
}
