using System.Runtime.CompilerServices;
using R3;
using Swish.Engine;

namespace Swish.Game;

/// <summary>The running world's one channel of bus messages. Delivery is synchronous, in the order of
/// subscription, with no replay; it ends with the world. Each depth of nested delivery has a message and
/// payload boxes of its own that the next publication at that depth fills again, so publishing the game's
/// messages allocates nothing.</summary>
internal sealed class MessageBroker : IDisposable
{
    static readonly object boxedTrue = true, boxedFalse = false;

    readonly Subject<MsgBase> messages = new();
    readonly List<Delivery> deliveries = new();
    int depth;

    public static MessageBroker Current => World.Current!.Local(static _ => new MessageBroker());

    public Observable<MsgBase> Messages => messages;

    public void Publish(Component? sender, int id, object? data)
    {
        var delivery = Enter();
        try { messages.OnNext(delivery.Message.Fill(sender, id, data)); }
        finally { Leave(delivery); }
    }

    public void Publish(Component? sender, int id, bool data) => Publish(sender, id, data ? boxedTrue : boxedFalse);

    /// <summary>Publishes a value payload in this depth's box for its type.</summary>
    public void Publish<T>(Component? sender, int id, T data) where T : struct
    {
        var delivery = Enter();
        try
        {
            var box = delivery.Box(data);
            messages.OnNext(delivery.Message.Fill(sender, id, box));
        }
        finally { Leave(delivery); }
    }

    Delivery Enter()
    {
        if (depth == deliveries.Count) deliveries.Add(new Delivery());
        return deliveries[depth++];
    }

    // The message lets go of its sender and payload, so a handler that kept it holds nothing alive.
    void Leave(Delivery delivery)
    {
        delivery.Message.Fill(null, 0, null);
        depth--;
    }

    public void Dispose() => messages.Dispose();

    sealed class Delivery
    {
        readonly Dictionary<Type, object> boxes = new();

        public MsgBase Message { get; } = MsgBase.Create(null, 0, null);

        // A box of a number is never written to (the runtime takes those as fixed), only kept while the number
        // stays the same; a box of any other value type is filled again.
        public object Box<T>(T value) where T : struct
        {
            if (boxes.TryGetValue(typeof(T), out var box))
            {
                if (EqualityComparer<T>.Default.Equals((T)box, value)) return box;
                if (!typeof(T).IsPrimitive)
                {
                    Unsafe.Unbox<T>(box) = value;
                    return box;
                }
            }
            box = value;
            boxes[typeof(T)] = box;
            return box;
        }
    }
}
