using Swish.Engine;

namespace Swish.Game;

/// <summary>One message of the bus: who sent it, which of the <see cref="BrekShareData"/> ids it is, and its payload.</summary>
public sealed class MsgBase
{
    public readonly Component? sender;
    public readonly int id;
    public readonly object? data;

    MsgBase(Component? sender, int id, object? data)
    {
        this.sender = sender;
        this.id = id;
        this.data = data;
    }

    public static MsgBase Create(Component? sender, int id, object? data) => new(sender, id, data);
}
