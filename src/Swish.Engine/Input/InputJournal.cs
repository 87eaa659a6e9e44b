using System.Numerics;
using Swish.Engine.Device;

namespace Swish.Engine.Input;

/// <summary>The one way into a world from outside: each frame's real time step, pointer and key events, focus
/// and pause, connectivity answers and the wall clock all pass here. Recording (the default) writes every entry;
/// replaying drops what the outside still sends and feeds back a recorded journal instead, so a world given the
/// same seed, store and journal plays the same game again. What the world does to itself inside a frame (an ad
/// taking the focus) is no outside input and passes in both modes.</summary>
public sealed class InputJournal
{
    // Pointer positions are kept to a 256th of a reference unit, far below a pixel, so a position is a whole
    // number in the file and what the world saw is exactly what a replay feeds back.
    public const float PositionStep = 1f / 256f;

    // A probe answered at once, inside the frame that asked.
    const int AnsweredAtOnce = -1;

    readonly JournalWriter writer = new();
    readonly List<TaskCompletionSource<bool>> waitingProbes = new();
    readonly List<Task<bool>?> liveProbes = new();
    IReadOnlyList<JournalEntry>? replay;
    int replayAt;
    int atOnceAt;
    IWallClock wallSource = new SystemWallClock();
    bool started;
    DateTimeOffset wallNow;

    public InputJournal()
    {
        WallClock = new JournalWallClock(this);
        Connectivity = new JournalProbe(this);
        StartWallClock = wallNow = Truncate(wallSource.Now);
    }

    /// <summary>True while a recorded journal is fed back; live input is dropped meanwhile.</summary>
    public bool Replaying => replay != null;

    /// <summary>True inside the world's frame: what comes in then is the world's own doing.</summary>
    public bool InFrame { get; internal set; }

    /// <summary>What has been recorded so far, as <see cref="JournalCodec"/> reads it.</summary>
    public ReadOnlySpan<byte> Recorded => writer.Bytes;

    /// <summary>The wall clock before the first frame: what the world was built at.</summary>
    public DateTimeOffset StartWallClock { get; private set; }

    /// <summary>The wall clock the world reads: it moves when something comes in from outside (a frame among them).</summary>
    public IWallClock WallClock { get; }

    /// <summary>The connectivity probe the world asks; answers reach it at the start of a frame.</summary>
    public IConnectivityProbe Connectivity { get; }

    /// <summary>The device's clock behind the journal.</summary>
    public IWallClock WallSource
    {
        get => wallSource;
        set
        {
            wallSource = value;
            if (Replaying) return;
            if (started) SyncWall();
            else StartWallClock = wallNow = Truncate(value.Now);
        }
    }

    /// <summary>The device's probe behind the journal.</summary>
    public IConnectivityProbe ProbeSource { get; set; } = new FixedConnectivityProbe();

    /// <summary>Starts feeding back a recorded journal from its beginning; live input is dropped from now on.</summary>
    public void Replay(IReadOnlyList<JournalEntry> recorded, DateTimeOffset startWallClock)
    {
        replay = recorded;
        replayAt = atOnceAt = 0;
        StartWallClock = wallNow = startWallClock;
    }

    /// <summary>True while the replayed journal holds another frame.</summary>
    public bool HasReplayFrame => replay != null && replayAt < replay.Count;

    /// <summary>The next entry of the replayed journal, up to and with the frame that closes it; false at the end.</summary>
    internal bool NextReplayEntry(out JournalEntry entry)
    {
        var recorded = replay!;
        while (replayAt < recorded.Count)
        {
            entry = recorded[replayAt++];
            switch (entry.Kind)
            {
                // Taken by the frame that asked.
                case JournalEntryKind.Connectivity when entry.Value >> 1 == AnsweredAtOnce: continue;
                case JournalEntryKind.Connectivity: Answer(entry.Value >> 1, (entry.Value & 1) != 0); continue;
                case JournalEntryKind.WallClock: wallNow = WallAt(entry); continue;
            }
            return true;
        }
        entry = default;
        return false;
    }

    /// <summary>True when input from outside is to be taken (and recorded); false while replaying, when the
    /// recorded journal speaks instead. Input from inside a frame is taken unrecorded.</summary>
    internal bool TakeOutside(in JournalEntry entry)
    {
        if (InFrame) return true;
        if (Replaying) return false;
        SyncWall();
        writer.Write(entry);
        return true;
    }

    internal static Vector2 Quantise(Vector2 position) => new(MathF.Round(position.X / PositionStep) * PositionStep,
        MathF.Round(position.Y / PositionStep) * PositionStep);

    /// <summary>At the start of the world's frame: answers that came in meanwhile are taken, the wall clock is
    /// read and the frame is recorded.</summary>
    internal void BeginFrame(float realDelta)
    {
        started = true;
        if (Replaying) return;
        for (int i = 0; i < liveProbes.Count; i++)
        {
            if (liveProbes[i] is not { IsCompleted: true } probe) continue;
            bool online = probe.IsCompletedSuccessfully && probe.Result;
            writer.Write(new JournalEntry(JournalEntryKind.Connectivity, i << 1 | (online ? 1 : 0)));
            Answer(i--, online);
        }
        SyncWall();
        writer.Write(JournalEntry.Frame(realDelta));
    }

    DateTimeOffset Now
    {
        get
        {
            // A read between frames (a host, a test) sees the device's clock as it is; inside a frame, the
            // frame's reading stands, so every read of a frame agrees.
            if (started && !InFrame && !Replaying) SyncWall();
            return wallNow;
        }
    }

    void SyncWall()
    {
        var live = Truncate(wallSource.Now);
        if (live == wallNow && live.Offset == wallNow.Offset) return;
        wallNow = live;
        writer.Write(new JournalEntry(JournalEntryKind.WallClock, (int)live.Offset.TotalMinutes, Ticks: live.UtcTicks));
    }

    static DateTimeOffset WallAt(in JournalEntry entry) =>
        new DateTimeOffset(entry.Ticks, TimeSpan.Zero).ToOffset(TimeSpan.FromMinutes(entry.Value));

    static DateTimeOffset Truncate(DateTimeOffset now) =>
        new(now.Ticks - now.Ticks % TimeSpan.TicksPerMillisecond, TimeSpan.FromMinutes(Math.Round(now.Offset.TotalMinutes)));

    Task<bool> Probe()
    {
        if (Replaying) return ReplayProbe();
        var live = ProbeSource.ProbeAsync();
        if (live.IsCompleted)
        {
            // Answered at once (an address refused, a fixed answer): the frame that asked hears it, as it would without the journal.
            bool online = live.IsCompletedSuccessfully && live.Result;
            writer.Write(new JournalEntry(JournalEntryKind.Connectivity, AnsweredAtOnce << 1 | (online ? 1 : 0)));
            return Task.FromResult(online);
        }
        var waiting = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        waitingProbes.Add(waiting);
        liveProbes.Add(live);
        return waiting.Task;
    }

    // An answer given at once was written inside the frame, so it stands after the frame's own entry, among
    // the next frame's: the first one not yet taken is this probe's.
    Task<bool> ReplayProbe()
    {
        var recorded = replay!;
        for (atOnceAt = Math.Max(atOnceAt, replayAt); atOnceAt < recorded.Count; atOnceAt++)
        {
            var entry = recorded[atOnceAt];
            if (entry.Kind == JournalEntryKind.Frame) break;
            if (entry.Kind != JournalEntryKind.Connectivity || entry.Value >> 1 != AnsweredAtOnce) continue;
            atOnceAt++;
            return Task.FromResult((entry.Value & 1) != 0);
        }
        var waiting = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        waitingProbes.Add(waiting);
        liveProbes.Add(null);
        return waiting.Task;
    }

    void Answer(int place, bool online)
    {
        if ((uint)place >= (uint)waitingProbes.Count) return;
        var waiting = waitingProbes[place];
        waitingProbes.RemoveAt(place);
        liveProbes.RemoveAt(place);
        waiting.TrySetResult(online);
    }

    sealed class JournalWallClock(InputJournal journal) : IWallClock
    {
        public DateTimeOffset Now => journal.Now;
    }

    sealed class JournalProbe(InputJournal journal) : IConnectivityProbe
    {
        public Task<bool> ProbeAsync() => journal.Probe();
    }
}
