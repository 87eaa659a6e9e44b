using R3;
using Swish.Engine;

namespace Swish.Game;

/// <summary>The running world's one channel of bus messages. Delivery is synchronous, in the order of
/// subscription, with no replay; it ends with the world.</summary>
internal sealed class MessageBroker : IDisposable
{
    readonly Subject<MsgBase> messages = new();

    public static MessageBroker Current => World.Current!.Local(static _ => new MessageBroker());

    public Observable<MsgBase> Messages => messages;

    public void Publish(MsgBase msg) => messages.OnNext(msg);

    public void Dispose() => messages.Dispose();
}
