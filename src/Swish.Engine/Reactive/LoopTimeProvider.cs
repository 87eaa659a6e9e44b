namespace Swish.Engine.Reactive;

/// <summary>A time provider whose clock is the game loop's (scaled or real time). Timers fire on the
/// main thread when the loop advances past their due time, so every timer stream is deterministic.</summary>
public sealed class LoopTimeProvider : TimeProvider
{
    readonly List<LoopTimer> timers = new();
    long now;

    /// <summary>Ticks per second of the timestamps.</summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => now;

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch + TimeSpan.FromTicks(now);

    public double Seconds => now / (double)TimeSpan.TicksPerSecond;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new LoopTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves this clock to an absolute time in seconds and fires the timers that came due, in due order.</summary>
    public void AdvanceTo(double seconds)
    {
        long target = (long)Math.Round(seconds * TimeSpan.TicksPerSecond);
        if (target < now) return;
        while (true)
        {
            LoopTimer? next = null;
            foreach (var t in timers)
                if (t.Due <= target && (next == null || t.Due < next.Due)) next = t;
            if (next == null) break;
            now = Math.Max(now, next.Due);
            next.Fire();
        }
        now = target;
    }

    public int ActiveTimers => timers.Count;

    internal void Schedule(LoopTimer timer)
    {
        if (!timers.Contains(timer)) timers.Add(timer);
    }

    internal void Unschedule(LoopTimer timer) => timers.Remove(timer);

    internal sealed class LoopTimer(LoopTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        long period;
        public long Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (dueTime == Timeout.InfiniteTimeSpan) { owner.Unschedule(this); return true; }
            Due = owner.now + Math.Max(0, dueTime.Ticks);
            this.period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
            owner.Schedule(this);
            return true;
        }

        public void Fire()
        {
            if (period > 0) Due += period;
            else owner.Unschedule(this);
            callback(state);
        }

        public void Dispose() => owner.Unschedule(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
