using System.Globalization;
using Swish.Engine;
using Swish.Engine.Persistence;

namespace Swish.Game;

/// <summary>The replays kept in the data folder: the last <see cref="KeptGames"/> games and each mode's best.
/// A replay is written on a pool thread, atomically; the older ones go after it.</summary>
public sealed class ReplayFolder(string folder)
{
    public const int KeptGames = 20;
    const string Prefix = "replay-";
    const string DateFormat = "yyyyMMdd-HHmmss-fff";

    public string Path { get; } = System.IO.Path.Combine(folder, "replays");

    internal void Save(GameReplay replay, DateTimeOffset now)
    {
        string name = $"{Prefix}{now.UtcDateTime.ToString(DateFormat, CultureInfo.InvariantCulture)}-m{replay.Mode}-s{replay.Score}{ReplayFile.Extension}";
        var queue = new FileWriteQueue<GameReplay, ReplaySnapshot>(System.IO.Path.Combine(Path, name), (path, bytes) =>
        {
            Directory.CreateDirectory(Path);
            AtomicFile.Write(path, bytes);
            Prune();
        });
        queue.Save(replay);
        Pending = queue;
    }

    /// <summary>The last write asked for, for whoever must wait for it (a test, a quit).</summary>
    public FileWriteQueue<GameReplay, ReplaySnapshot>? Pending { get; private set; }

    /// <summary>The kept replays, newest first.</summary>
    public IReadOnlyList<string> Files() => Kept().Select(k => k.Path).ToList();

    void Prune()
    {
        var all = Kept();
        var keep = new HashSet<string>(all.Take(KeptGames).Select(k => k.Path));
        foreach (var best in all.GroupBy(k => k.Mode).Select(g => g.OrderByDescending(k => k.Score).ThenBy(k => k.Name, StringComparer.Ordinal).First()))
            keep.Add(best.Path);
        foreach (var kept in all)
        {
            if (keep.Contains(kept.Path)) continue;
            if (!AtomicFile.TryDelete(kept.Path)) Log.Warning($"An old replay could not be removed: {kept.Path}");
        }
    }

    // Only files this game named are counted or removed; anything else in the folder is left alone.
    List<(string Path, string Name, int Mode, int Score)> Kept()
    {
        if (!Directory.Exists(Path)) return new();
        var found = new List<(string, string, int, int)>();
        foreach (var path in Directory.EnumerateFiles(Path, Prefix + "*" + ReplayFile.Extension))
        {
            string name = System.IO.Path.GetFileNameWithoutExtension(path);
            var parts = name[Prefix.Length..].Split('-');
            if (parts.Length != 5 || parts[3].Length < 2 || parts[3][0] != 'm' || parts[4].Length < 2 || parts[4][0] != 's') continue;
            if (!int.TryParse(parts[3].AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int mode)) continue;
            if (!int.TryParse(parts[4].AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int score)) continue;
            found.Add((path, name, mode, score));
        }
        // The date leads the name, so the names sort by age.
        found.Sort((a, b) => string.CompareOrdinal(b.Item2, a.Item2));
        return found;
    }
}

/// <summary>The replay a write was asked for, made into the file's bytes on the pool thread.</summary>
public sealed class ReplaySnapshot : IFileSnapshot<GameReplay>
{
    GameReplay? replay;

    public void CopyFrom(GameReplay source) => replay = source;

    public ReadOnlySpan<byte> Serialise() => ReplayFile.Write(replay!);
}
