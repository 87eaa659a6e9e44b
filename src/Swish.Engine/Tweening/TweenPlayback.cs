namespace Swish.Engine.Tweening;

/// <summary>The state of one tween as it plays, behind the <see cref="Tween"/> handles the manager gives out.
/// A playback that has ended goes back to its manager's pool and is used again for a later tween; its
/// <see cref="Version"/> changes then, so a handle to the tween it played before sees that tween as over.</summary>
internal abstract class TweenPlayback
{
    // Absorbs the rounding of summed frame times, so a tween whose duration is a whole number of frames ends on
    // its last frame instead of one frame late.
    const double EndTolerance = 1e-6;

    float duration;
    int loops;
    LoopType loopType;
    double delayLeft;
    double played;
    bool started;

    /// <summary>Changes every time the playback is handed back to the pool.</summary>
    public int Version { get; private set; }

    public float Duration => duration;
    public string? Id { get; set; }
    public object? Target { get; set; }
    public TweenMember Member { get; set; }
    public bool IsRealTime { get; set; }
    public bool IsActive { get; private set; }
    public bool IsPlaying => IsActive && !IsPaused;
    public float Elapsed => (float)played;

    /// <summary>True while the tween waits out a delay it has not yet begun playing after.</summary>
    public bool IsWaiting => !started && delayLeft > 0;

    /// <summary>True once the tween has read its start value and begun to play.</summary>
    public bool HasBegun => started;

    public TweenManager? Owner { get; set; }

    public Ease Ease { get; set; }
    public bool IsPaused { get; set; }

    /// <summary>Runs after every change of the value.</summary>
    public Action? Updated { get; set; }

    /// <summary>Runs once, after the last loop or on <see cref="Complete"/>.</summary>
    public Action? Completed { get; set; }

    /// <summary>Sets the playback up for a new tween with every setting at its default.</summary>
    private protected void Prepare(float seconds)
    {
        duration = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        Ease = Ease.OutQuad;
        loops = 1;
        loopType = LoopType.Restart;
        delayLeft = 0;
        played = 0;
        started = false;
        IsPaused = false;
        IsActive = true;
    }

    /// <summary>Forgets the tween it played, so the pool holds no callback, target or value of it, and
    /// makes every handle to it stale.</summary>
    public void Clear()
    {
        Updated = null;
        Completed = null;
        Id = null;
        Target = null;
        Member = TweenMember.None;
        IsRealTime = false;
        Owner = null;
        IsActive = false;
        Version++;
        ForgetValues();
    }

    /// <summary>Hands the playback back to the pool it came from.</summary>
    public abstract void Recycle();

    public void SetDelay(float seconds)
    {
        if (!started) delayLeft = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
    }

    public void SetLoops(int count, LoopType type)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
    }

    public void Kill(bool complete)
    {
        if (complete) Complete();
        IsActive = false;
    }

    public void Complete()
    {
        if (!IsActive) return;
        if (IsTargetGone()) { IsActive = false; return; }
        if (!started) Start();
        Finish();
    }

    public void Advance(float delta)
    {
        if (!IsActive || IsPaused) return;
        if (IsTargetGone()) { IsActive = false; return; }
        if (delayLeft > 0)
        {
            delayLeft -= delta;
            if (delayLeft > 0) return;
            delta = (float)-delayLeft;
            delayLeft = 0;
        }
        if (!started) Start();
        else if (delta <= 0f) return;

        played += delta;
        if (duration == 0f || (loops > 0 && played >= (double)duration * loops - EndTolerance))
        {
            Finish();
            return;
        }
        ApplyProgress(EaseFunctions.Evaluate(Ease, LoopProgress()));
        Updated?.Invoke();
    }

    /// <summary>Reads the values the tween starts from.</summary>
    private protected abstract void Capture();

    /// <summary>Sets the value for an eased progress, 0 at the start value and 1 at the end value.</summary>
    private protected abstract void ApplyProgress(float eased);

    /// <summary>Sets exactly the start or the end value.</summary>
    private protected abstract void ApplyBoundary(bool atEnd);

    /// <summary>Drops the references to what the tween read and wrote.</summary>
    private protected abstract void ForgetValues();

    void Start()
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
        Updated?.Invoke();
        IsActive = false;
        Completed?.Invoke();
    }

    bool IsTargetGone() => Target is IDestroyable destroyable && destroyable.IsDestroyed;
}
