using System.Numerics;

namespace Swish.Engine.Tweening;

/// <summary>Makes the world's tweens and advances them once per frame, after the late updates, by scaled or
/// real time as each tween asks. New tweens get their first update at the next walk (a tween made in a
/// completion callback, at the next frame); killed ones are dropped after the walk.</summary>
public sealed class TweenManager : ILoopSystem
{
    static readonly Predicate<TweenPlayback> IsOver = static tween => !tween.IsActive;

    readonly List<TweenPlayback> tweens = new();
    readonly List<TweenPlayback> added = new();
    readonly Clock clock;
    readonly Action<Exception> reportError;
    readonly TweenPool<ValueTween<float>> floats = new(static pool => new(pool, static (a, b, t) => a + (b - a) * t));
    readonly TweenPool<ValueTween<Vector2>> vector2s = new(static pool => new(pool, static (a, b, t) => a + (b - a) * t));
    readonly TweenPool<ValueTween<Vector3>> vector3s = new(static pool => new(pool, static (a, b, t) => a + (b - a) * t));
    readonly TweenPool<ValueTween<Color>> colors = new(static pool => new(pool, Color.Lerp));
    readonly TweenPool<ShakeTween> shakes;

    /// <param name="reportError">Receives what a tween's getter, setter or callback throws; that tween then ends.</param>
    /// <param name="random">The source of the shakes' random draws (the world's, which a seed replays).</param>
    public TweenManager(Clock clock, Action<Exception> reportError, Func<Random> random)
    {
        this.clock = clock;
        this.reportError = reportError;
        shakes = new(pool => new ShakeTween(pool, random));
    }

    /// <summary>Tweens a float from its value when the tween starts playing to <paramref name="end"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(floats.Rent().Prepare(TweenAccess<float>.Of(getter, setter), end, duration));

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(vector2s.Rent().Prepare(TweenAccess<Vector2>.Of(getter, setter), end, duration));

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(vector3s.Rent().Prepare(TweenAccess<Vector3>.Of(getter, setter), end, duration));

    /// <summary>Tweens a colour channel by channel; overshooting eases are held within the two colours.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(colors.Rent().Prepare(TweenAccess<Color>.Of(getter, setter), end, duration));

    /// <summary>Tweens a property of <paramref name="target"/>, which becomes the tween's target with the
    /// property's member; no closure is made.</summary>
    public Tween To<TTarget>(TTarget target, TweenProperty<TTarget, float> property, float end, float duration)
        where TTarget : class =>
        Add(floats.Rent().Prepare(TweenAccess<float>.Of(target, property), end, duration), target, property.Member);

    public Tween To<TTarget>(TTarget target, TweenProperty<TTarget, Vector2> property, Vector2 end, float duration)
        where TTarget : class =>
        Add(vector2s.Rent().Prepare(TweenAccess<Vector2>.Of(target, property), end, duration), target, property.Member);

    public Tween To<TTarget>(TTarget target, TweenProperty<TTarget, Vector3> property, Vector3 end, float duration)
        where TTarget : class =>
        Add(vector3s.Rent().Prepare(TweenAccess<Vector3>.Of(target, property), end, duration), target, property.Member);

    public Tween To<TTarget>(TTarget target, TweenProperty<TTarget, Color> property, Color end, float duration)
        where TTarget : class =>
        Add(colors.Rent().Prepare(TweenAccess<Color>.Of(target, property), end, duration), target, property.Member);

    /// <summary>Wiggles a vector around its value when the tween starts playing and returns it there exactly.</summary>
    /// <param name="vibrato">Changes of direction per second.</param>
    /// <param name="randomness">Degrees (0 to 180) by which each direction may stray from the reverse of the last.</param>
    /// <param name="fadeOut">Whether the wiggle shrinks steadily towards the end.</param>
    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Add(shakes.Rent().Prepare(TweenAccess<Vector3>.Of(getter, setter), duration, strength, vibrato, randomness, fadeOut));

    /// <summary>Wiggles a property of <paramref name="target"/> as <see cref="Shake(Func{Vector3}, Action{Vector3}, float, Vector3, int, float, bool)"/>
    /// does, with the target and the property's member set as for <see cref="To{TTarget}(TTarget, TweenProperty{TTarget, float}, float, float)"/>.</summary>
    public Tween Shake<TTarget>(TTarget target, TweenProperty<TTarget, Vector3> property, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) where TTarget : class =>
        Add(shakes.Rent().Prepare(TweenAccess<Vector3>.Of(target, property), duration, strength, vibrato, randomness, fadeOut),
            target, property.Member);

    /// <summary>Advances every tween by this frame's scaled or real delta, then drops the ones that ended.</summary>
    public void Run()
    {
        float scaled = clock.FrameDeltaTime;
        float real = clock.UnscaledDeltaTime;
        int count = tweens.Count;
        // New tweens that play at once take over their members before any older tween moves them again.
        for (int i = 0; i < added.Count; i++)
            if (added[i].IsActive && !added[i].IsWaiting) Supersede(added[i]);
        added.Clear();
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            try { tween.Advance(tween.IsRealTime ? real : scaled); }
            catch (Exception e)
            {
                tween.Kill(complete: false);
                reportError(e);
            }
        }
        Recycle();
    }

    // Hands the tweens that ended back to their pools; tweens made during the walk stay listed as new.
    void Recycle()
    {
        added.RemoveAll(IsOver);
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive) tweens[kept++] = tween;
            else tween.Recycle();
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    /// <summary>Ends the other playing tweens of the tween's target whose members overlap its member.</summary>
    internal void Supersede(TweenPlayback tween)
    {
        if (tween.Member == TweenMember.None || tween.Target == null) return;
        for (int i = 0; i < tweens.Count; i++)
        {
            var other = tweens[i];
            if (other != tween && other.IsActive && other.HasBegun && (other.Member & tween.Member) != 0
                && ReferenceEquals(other.Target, tween.Target))
                other.Kill(complete: false);
        }
    }

    /// <summary>Kills the active tweens with this id, optionally completing them first; returns how many.</summary>
    public int Kill(string? id, bool complete = false) =>
        id == null ? 0 : KillMatching(id, static (tween, id) => tween.Id == id, complete);

    /// <summary>Completes the active tweens with this id (see <see cref="Tween.Complete"/>); returns how many.
    /// Tweens that their completion callbacks start keep running, even with the same id.</summary>
    public int Complete(string? id) => Kill(id, complete: true);

    /// <summary>Kills the active tweens of this target; returns how many.</summary>
    public int KillTarget(object target, bool complete = false) =>
        KillMatching(target, static (tween, target) => ReferenceEquals(tween.Target, target), complete);

    /// <summary>Kills every active tween; returns how many.</summary>
    public int KillAll(bool complete = false) => KillMatching(0, static (_, _) => true, complete);

    /// <summary>True while a tween with this id is active, paused or waiting out its delay included.</summary>
    public bool IsTweening(string? id)
    {
        foreach (var tween in tweens)
            if (tween.IsActive && id != null && tween.Id == id) return true;
        return false;
    }

    /// <summary>True while a tween of this target is active.</summary>
    public bool IsTweeningTarget(object target)
    {
        foreach (var tween in tweens)
            if (tween.IsActive && ReferenceEquals(tween.Target, target)) return true;
        return false;
    }

    // Walks only the tweens that existed when it began: completion callbacks may add more.
    int KillMatching<TKey>(TKey key, Func<TweenPlayback, TKey, bool> matches, bool complete)
    {
        int killed = 0;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || !matches(tween, key)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Tweens made since the world began.</summary>
    public long Created { get; private set; }

    Tween Add(TweenPlayback tween, object? target = null, TweenMember member = TweenMember.None)
    {
        tween.Owner = this;
        tween.Target = target;
        tween.Member = member;
        Created++;
        tweens.Add(tween);
        added.Add(tween);
        return new Tween(tween);
    }
}
