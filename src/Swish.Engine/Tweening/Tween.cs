namespace Swish.Engine.Tweening;

/// <summary>A running animation of one value, made by a <see cref="TweenManager"/> and configured with the fluent
/// setters. It reads its start value when it starts playing (after its delay), eases towards its end value, and
/// ends exactly on the end value, or for an even number of back-and-forth loops on the start value.</summary>
public abstract class Tween
{
    // Absorbs the rounding of summed frame times, so a tween whose duration is a whole number of frames ends on
    // its last frame instead of one frame late.
    const double EndTolerance = 1e-6;

    readonly float duration;
    Ease ease = Ease.OutQuad;
    int loops = 1;
    LoopType loopType;
    double delayLeft;
    double played;
    bool started;
    bool paused;
    Action? onUpdate;
    Action? onComplete;

    private protected Tween(float duration) =>
        this.duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;

    /// <summary>Seconds one loop lasts; a tween of no duration ends at its first update, whatever its loops.</summary>
    public float Duration => duration;

    public string? Id { get; private set; }

    /// <summary>The object whose destruction ends this tween quietly.</summary>
    public object? Target { get; private set; }

    /// <summary>The property of the target this tween drives; see <see cref="TweenMember"/>.</summary>
    public TweenMember Member { get; private set; }

    /// <summary>True while the tween waits out a delay it has not yet begun playing after.</summary>
    internal bool IsWaiting => !started && delayLeft > 0;

    /// <summary>True once the tween has read its start value and begun to play.</summary>
    internal bool HasBegun => started;

    internal TweenManager? Owner { get; set; }

    /// <summary>True when the tween follows real time rather than the scaled game time.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True while active and not paused (also while waiting out its delay).</summary>
    public bool IsPlaying => IsActive && !paused;

    /// <summary>Seconds played since the delay ended, across loops.</summary>
    public float Elapsed => (float)played;

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Waits this many seconds (on the tween's own time) before reading the start value and playing.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!started) delayLeft = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops; -1 (or any negative count) loops until killed.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    public Tween SetId(string? id)
    {
        Id = id;
        return this;
    }

    /// <summary>With true the tween advances by real time and keeps running while the time scale is 0.</summary>
    public Tween SetUpdate(bool realTime)
    {
        IsRealTime = realTime;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Sets the target and the property of it this tween drives: when this tween begins playing, the
    /// target's tweens of an overlapping member that are already playing end (without completing); ones still
    /// waiting to begin are left to begin in their turn.</summary>
    public Tween SetTarget(object? target, TweenMember member)
    {
        Target = target;
        Member = member;
        return this;
    }

    /// <summary>Runs after every change of the value, the last one included.</summary>
    public Tween OnUpdate(Action? callback)
    {
        onUpdate = callback;
        return this;
    }

    /// <summary>Runs once, after the last loop or on <see cref="Complete"/>; never after a plain kill.</summary>
    public Tween OnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    public Tween Pause()
    {
        paused = true;
        return this;
    }

    public Tween Play()
    {
        paused = false;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end as <see cref="Complete"/> does.</summary>
    public void Kill(bool complete = false)
    {
        if (complete) Complete();
        IsActive = false;
    }

    /// <summary>Jumps to the value at which the last loop ends (the end value for endless loops) and runs
    /// the completion callback. Nothing happens when the tween is over or its target is destroyed.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (IsTargetGone()) { IsActive = false; return; }
        if (!started) Begin();
        Finish();
    }

    internal void Advance(float delta)
    {
        if (!IsActive || paused) return;
        if (IsTargetGone()) { IsActive = false; return; }
        if (delayLeft > 0)
        {
            delayLeft -= delta;
            if (delayLeft > 0) return;
            delta = (float)-delayLeft;
            delayLeft = 0;
        }
        if (!started) Begin();
        else if (delta <= 0f) return;

        played += delta;
        if (duration == 0f || (loops > 0 && played >= (double)duration * loops - EndTolerance))
        {
            Finish();
            return;
        }
        ApplyProgress(EaseFunctions.Evaluate(ease, LoopProgress()));
        onUpdate?.Invoke();
    }

    /// <summary>Reads the values the tween starts from.</summary>
    private protected abstract void Capture();

    /// <summary>Sets the value for an eased progress, 0 at the start value and 1 at the end value.</summary>
    private protected abstract void ApplyProgress(float eased);

    /// <summary>Sets exactly the start or the end value.</summary>
    private protected abstract void ApplyBoundary(bool atEnd);

    void Begin()
    {
        started = true;
        delayLeft = 0;
        Owner?.Supersede(this);
        Capture();
    }

    float LoopProgress()
    {
        double loopsDone = Math.Floor(played / duration);
        float t = (float)((played - loopsDone * duration) / duration);
        bool backward = loopType == LoopType.Yoyo && loopsDone % 2 == 1;
        return backward ? 1f - t : t;
    }

    void Finish()
    {
        if (loops > 0) played = (double)duration * loops;
        ApplyBoundary(atEnd: !(loopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0));
        onUpdate?.Invoke();
        IsActive = false;
        onComplete?.Invoke();
    }

    bool IsTargetGone() => Target is IDestroyable destroyable && destroyable.IsDestroyed;
}
