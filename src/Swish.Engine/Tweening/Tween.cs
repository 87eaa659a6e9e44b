namespace Swish.Engine.Tweening;

/// <summary>A handle to a running animation of one value, made by a <see cref="TweenManager"/> and configured
/// with the fluent setters. The tween reads its start value when it starts playing (after its delay), eases
/// towards its end value, and ends exactly on the end value, or for an even number of back-and-forth loops on
/// the start value. Once the tween is over its playback is used again for other tweens; a handle kept past
/// that reads as over and changes nothing, so holding one is always safe. The default handle is over too.</summary>
public readonly struct Tween
{
    readonly TweenPlayback? playback;
    readonly int version;

    internal Tween(TweenPlayback playback)
    {
        this.playback = playback;
        version = playback.Version;
    }

    // Null once the playback has gone back to the pool: the handle then belongs to a tween that is over.
    TweenPlayback? Live => playback != null && playback.Version == version ? playback : null;

    /// <summary>Seconds one loop lasts; a tween of no duration ends at its first update, whatever its loops.</summary>
    public float Duration => Live?.Duration ?? 0f;

    public string? Id => Live?.Id;

    /// <summary>The object whose destruction ends this tween quietly.</summary>
    public object? Target => Live?.Target;

    /// <summary>The property of the target this tween drives; see <see cref="TweenMember"/>.</summary>
    public TweenMember Member => Live?.Member ?? TweenMember.None;

    /// <summary>True when the tween follows real time rather than the scaled game time.</summary>
    public bool IsRealTime => Live?.IsRealTime ?? false;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Live?.IsActive ?? false;

    /// <summary>True while active and not paused (also while waiting out its delay).</summary>
    public bool IsPlaying => Live?.IsPlaying ?? false;

    /// <summary>Seconds played since the delay ended, across loops.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    public Tween SetEase(Ease value)
    {
        if (Live is { } p) p.Ease = value;
        return this;
    }

    /// <summary>Waits this many seconds (on the tween's own time) before reading the start value and playing.</summary>
    public Tween SetDelay(float seconds)
    {
        Live?.SetDelay(seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops; -1 (or any negative count) loops until killed.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Live?.SetLoops(count, type);
        return this;
    }

    public Tween SetId(string? id)
    {
        if (Live is { } p) p.Id = id;
        return this;
    }

    /// <summary>With true the tween advances by real time and keeps running while the time scale is 0.</summary>
    public Tween SetUpdate(bool realTime)
    {
        if (Live is { } p) p.IsRealTime = realTime;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        if (Live is { } p) p.Target = target;
        return this;
    }

    /// <summary>Sets the target and the property of it this tween drives: when this tween begins playing, the
    /// target's tweens of an overlapping member that are already playing end (without completing); ones still
    /// waiting to begin are left to begin in their turn.</summary>
    public Tween SetTarget(object? target, TweenMember member)
    {
        if (Live is { } p)
        {
            p.Target = target;
            p.Member = member;
        }
        return this;
    }

    /// <summary>Runs after every change of the value, the last one included.</summary>
    public Tween OnUpdate(Action? callback)
    {
        if (Live is { } p) p.Updated = callback;
        return this;
    }

    /// <summary>Runs once, after the last loop or on <see cref="Complete"/>; never after a plain kill.</summary>
    public Tween OnComplete(Action? callback)
    {
        if (Live is { } p) p.Completed = callback;
        return this;
    }

    public Tween Pause()
    {
        if (Live is { } p) p.IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        if (Live is { } p) p.IsPaused = false;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end as <see cref="Complete"/> does.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Jumps to the value at which the last loop ends (the end value for endless loops) and runs
    /// the completion callback. Nothing happens when the tween is over or its target is destroyed.</summary>
    public void Complete() => Live?.Complete();
}
