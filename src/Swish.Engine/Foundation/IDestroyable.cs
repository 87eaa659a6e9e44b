namespace Swish.Engine;

/// <summary>Something that can end, so that what follows it (a tween, a subscription) can end quietly too.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
