namespace Swish.Engine.Tweening;

/// <summary>The playbacks of one kind that have ended, kept to play later tweens, so making a tween in play
/// allocates nothing once the pool holds as many as ever ran at once.</summary>
internal sealed class TweenPool<TPlayback>(Func<TweenPool<TPlayback>, TPlayback> make) where TPlayback : TweenPlayback
{
    readonly Stack<TPlayback> free = new();

    public TPlayback Rent() => free.TryPop(out var playback) ? playback : make(this);

    /// <summary>Takes back a playback that has been cleared.</summary>
    public void Return(TPlayback playback) => free.Push(playback);
}
