using Swish.Engine;

namespace Swish.Game;

/// <summary>One message of the bus: who sent it, which of the <see cref="BrekShareData"/> ids it is, and its payload.
/// The messages that <see cref="BrekExt.PublishMsg(Component?, int, object?)"/> hands out are the broker's own and
/// are used again once their delivery is over, so a handler reads one only while it runs.</summary>
public sealed class MsgBase
{
    public Component? sender { get; private set; }
    public int id { get; private set; }
    public object? data { get; private set; }

    MsgBase() { }

    public static MsgBase Create(Component? sender, int id, object? data) => new MsgBase().Fill(sender, id, data);

    internal MsgBase Fill(Component? sender, int id, object? data)
    {
        this.sender = sender;
        this.id = id;
        this.data = data;
        return this;
    }
}
