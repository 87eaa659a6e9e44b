/*
 * Packs a GameReplay into one byte array and turns such bytes back into a replay. Write lays down
 * the magic, the format version, the header fields, the length and bytes of the Brotli body and an
 * 8-byte checksum; ReadOrThrow takes them in the same order, so the two must change together,
 * along with FormatVersion. Load hands a file's bytes to Read, which turns the exceptions of
 * ReadOrThrow into a problem line. The checksum is compared before the header is parsed, and the
 * body is unpacked only after the header's values pass.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Reflection;
using System.Text;
using Swish.Engine.Input;
using Swish.Engine.Persistence;

namespace Swish.Game;

/// <summary>A replay's file: a small header (the format and game versions, the setup, mode and final score)
/// and the store's copy and the journal compressed behind it, closed by a checksum of all that comes before.
/// A file read is outside input: anything broken, cut short, changed or of another version is refused with
/// one line saying what is wrong.</summary>
public static class ReplayFile
{
    public const ushort FormatVersion = 1;
    public const string Extension = ".swr";
    static ReadOnlySpan<byte> Magic => "SWSHRPLY"u8;

    // Far above any game's; a file claiming more is refused before anything is unpacked.
    const int MaxBodyBytes = 64 << 20;
    const int MaxTextBytes = 4096;

    /// <summary>
    /// A version such as "1.2.0+abc" is cut at the '+' to "1.2.0"; an assembly without the
    /// attribute gives an empty text.
    /// </summary>
    public static string CurrentGameVersion { get; } =
        typeof(ReplayFile).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "";

    public static byte[] Write(GameReplay replay)
    {
        var setup = replay.Setup;
        var body = new MemoryStream();
        // The Brotli stream must be closed before the body's length is taken, because it writes
        // its last block on closing; leaveOpen keeps the memory stream usable after that.
        using (var brotli = new BrotliStream(body, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            Span<byte> length = stackalloc byte[4];
            // The store's length goes first so that reading can split the body: with a store of
            // 100 bytes the journal starts at body byte 104 and runs to the end.
            BinaryPrimitives.WriteInt32LittleEndian(length, setup.Store.Length);
            brotli.Write(length);
            brotli.Write(setup.Store);
            brotli.Write(replay.Journal);
        }
        var output = new MemoryStream();
        var w = new BinaryWriter(output, Encoding.UTF8);
        w.Write(Magic);
        w.Write(FormatVersion);
        w.Write(replay.GameVersion);
        w.Write(setup.Seed);
        w.Write((byte)replay.Mode);
        w.Write(setup.Language);
        w.Write(setup.Scene.IsTestMode);
        w.Write(setup.Scene.ShowFrameRate);
        // A null cannot be written as a string, so it goes in as an empty one, which ReadOrThrow
        // turns back into null.
        w.Write(setup.Scene.Language ?? "");
        w.Write(setup.Ads);
        w.Write(replay.Score);
        // The moment and its offset are kept apart: 12:00 at +03:00 is stored as the ticks of
        // 09:00 UTC and 180 minutes.
        w.Write(setup.StartWallClock.UtcTicks);
        w.Write((short)setup.StartWallClock.Offset.TotalMinutes);
        w.Write(replay.FirstFrame);
        w.Write(replay.LastFrame);
        w.Write((int)body.Length);
        w.Write(body.GetBuffer(), 0, (int)body.Length);
        w.Flush();
        // The hash is worked out before its own 8 bytes are written, so it covers all but itself.
        // The buffer may be longer than what was written, hence the slice to Length.
        w.Write(Checksum(output.GetBuffer().AsSpan(0, (int)output.Length)));
        return output.ToArray();
    }

    /// <summary>The replay the bytes hold; null with one line saying why when they hold none this game can play.</summary>
    public static GameReplay? Read(byte[] bytes, out string problem)
    {
        problem = "";
        try { return ReadOrThrow(bytes); }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException or ArgumentException or OverflowException)
        {
            problem = e.Message;
            return null;
        }
    }

    static GameReplay ReadOrThrow(byte[] bytes)
    {
        if (bytes.Length == 0) throw new InvalidDataException("the file is empty");
        if (bytes.Length < Magic.Length + 2 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic)) throw new InvalidDataException("it is not a replay file");
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(Magic.Length));
        if (version != FormatVersion) throw new InvalidDataException($"it is a replay of format {version}; this game plays format {FormatVersion}");
        // The 8 bytes of magic, 2 of version and 8 of checksum make 18 the least length; in a
        // shorter file the checksum would overlap the version.
        if (bytes.Length < Magic.Length + 2 + 8) throw new InvalidDataException("the file is cut short");
        var content = bytes.AsSpan(0, bytes.Length - 8);
        if (BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(bytes.Length - 8)) != Checksum(content))
            throw new InvalidDataException("the file is damaged or cut short (its checksum does not match)");

        // The reader sees only what lies between the version and the checksum, so its end is also
        // where the body must end.
        var r = new BinaryReader(new MemoryStream(bytes, Magic.Length + 2, content.Length - Magic.Length - 2), Encoding.UTF8);
        string gameVersion = Text(r);
        int seed = r.ReadInt32();
        int mode = r.ReadByte();
        string language = Text(r);
        bool testMode = r.ReadBoolean();
        bool showFrameRate = r.ReadBoolean();
        string sceneLanguage = Text(r);
        string ads = Text(r);
        int score = r.ReadInt32();
        long ticks = r.ReadInt64();
        short offset = r.ReadInt16();
        long firstFrame = r.ReadInt64();
        long lastFrame = r.ReadInt64();
        int bodyLength = r.ReadInt32();
        // The mode comes from a byte and cannot be negative, so only its upper end is tested. The
        // offset and tick limits are those of DateTimeOffset, 14 hours being 840 minutes.
        if (mode > 1 || score < 0 || firstFrame < 0 || lastFrame < firstFrame || offset is < -14 * 60 or > 14 * 60
            || ticks < DateTimeOffset.MinValue.UtcTicks || ticks > DateTimeOffset.MaxValue.UtcTicks)
            throw new InvalidDataException("its header holds values no game has");
        // The length must match exactly, so bytes left over after the body are refused as well as
        // missing ones.
        if (bodyLength < 0 || bodyLength != r.BaseStream.Length - r.BaseStream.Position) throw new InvalidDataException("the file is cut short");

        var unpacked = new MemoryStream();
        using (var brotli = new BrotliStream(new MemoryStream(r.ReadBytes(bodyLength)), CompressionMode.Decompress))
        {
            var chunk = new byte[16 * 1024];
            for (int read; (read = brotli.Read(chunk)) > 0;)
            {
                // Tested before each chunk is added, so the unpacked data never passes the limit,
                // however far a small body would expand.
                if (unpacked.Length + read > MaxBodyBytes) throw new InvalidDataException("its journal is larger than any game's");
                unpacked.Write(chunk, 0, read);
            }
        }
        var body = unpacked.GetBuffer().AsSpan(0, (int)unpacked.Length);
        if (body.Length < 4) throw new InvalidDataException("its journal is cut short");
        int storeLength = BinaryPrimitives.ReadInt32LittleEndian(body);
        if (storeLength < 0 || storeLength > body.Length - 4) throw new InvalidDataException("its store copy is cut short");
        var journal = body[(4 + storeLength)..].ToArray();
        // Decoding serves only as a test here; the replay keeps the journal's encoded bytes.
        if (JournalCodec.Decode(journal, out var journalProblem) == null) throw new InvalidDataException($"its journal is broken: {journalProblem}");
        return new GameReplay
        {
            Setup = new ReplaySetup
            {
                Seed = seed,
                Store = body.Slice(4, storeLength).ToArray(),
                Language = language,
                Scene = new GameSceneOptions { IsTestMode = testMode, ShowFrameRate = showFrameRate, Language = sceneLanguage == "" ? null : sceneLanguage },
                Ads = ads,
                StartWallClock = new DateTimeOffset(ticks, TimeSpan.Zero).ToOffset(TimeSpan.FromMinutes(offset)),
            },
            Journal = journal,
            Mode = mode,
            Score = score,
            FirstFrame = firstFrame,
            LastFrame = lastFrame,
            GameVersion = gameVersion,
        };
    }

    static string Text(BinaryReader r)
    {
        // The length prefix is read by hand, so a damaged one cannot ask for a huge string.
        int length = r.Read7BitEncodedInt();
        if (length < 0 || length > MaxTextBytes) throw new InvalidDataException("its header holds a text longer than any game's");
        // ReadBytes returns fewer bytes at the end of the stream instead of throwing, so the count
        // is compared.
        return Encoding.UTF8.GetString(r.ReadBytes(length) is { } read && read.Length == length ? read : throw new EndOfStreamException("the file is cut short"));
    }

    // FNV-1a over 64 bits: enough to tell a damaged file from a good one.
    static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        // The start value, the multiplier and the order, XOR before multiply, are fixed by FNV-1a,
        // and the product is meant to wrap at 64 bits. Changing any of them would make existing
        // files fail their check.
        ulong hash = 14695981039346656037UL;
        foreach (byte b in bytes) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }

    /// <summary>Reads the file at the path; null with one line when it cannot be read or played.</summary>
    public static GameReplay? Load(string path, out string problem)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"{path} cannot be read: {e.Message}";
            return null;
        }
        var replay = Read(bytes, out problem);
        // Read's text is set behind the path, as in "x.swr is not a replay this game can play: the
        // file is empty."; on success the problem stays empty.
        if (replay == null) problem = $"{path} is not a replay this game can play: {problem}.";
        return replay;
    }
}
