namespace Swish.Engine;

/// <summary>Ties subscriptions to a component's life.</summary>
public static class LifetimeExtensions
{
    /// <summary>Ends the subscription when the component is destroyed.</summary>
    public static T AddTo<T>(this T disposable, Component owner) where T : IDisposable
    {
        owner.AddOnDestroy(disposable);
        return disposable;
    }

    /// <summary>Ends the subscription when the behaviour is next disabled (or destroyed).</summary>
    public static T AddToDisable<T>(this T disposable, Behaviour owner) where T : IDisposable
    {
        owner.AddOnDisable(disposable);
        return disposable;
    }
}
