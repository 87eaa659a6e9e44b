using R3;
using Swish.Engine;
using Swish.Engine.Reactive;

namespace Swish.Game;

public static partial class BrekExt
{
    /// <summary>Every message of the bus, for components that filter and time their subscriptions themselves.</summary>
    public static Observable<MsgBase> Broker => MessageBroker.Current.Messages;

    /// <summary>Runs the action for every message with this id until <paramref name="mono"/> is destroyed.</summary>
    public static void Subscribe(this Component mono, int idMsg, Action<MsgBase> action) =>
        Broker.Where(m => m.id == idMsg).Subscribe(action).AddTo(mono);

    /// <summary>Hands a message to every current subscriber before returning.</summary>
    public static void PublishMsg(this Component? mono, int idMsg, object? data = null) =>
        MessageBroker.Current.Publish(mono, idMsg, data);

    /// <summary>Like <see cref="PublishMsg(Component?, int, object?)"/>, with a payload that is never boxed anew.</summary>
    public static void PublishMsg(this Component? mono, int idMsg, bool data) =>
        MessageBroker.Current.Publish(mono, idMsg, data);

    /// <summary>Like <see cref="PublishMsg(Component?, int, object?)"/>, with a value payload that is boxed once
    /// per type and depth of delivery and filled again at every publication.</summary>
    public static void PublishMsg<T>(this Component? mono, int idMsg, T data) where T : struct =>
        MessageBroker.Current.Publish(mono, idMsg, data);
}
