using System.Runtime.CompilerServices;
using Swish.Game;

namespace Swish.Tests.Support;

/// <summary>The bus fills its messages and payload boxes again after each delivery; a test that looks at
/// messages afterwards keeps copies.</summary>
static class KeptMessage
{
    public static MsgBase Kept(this MsgBase msg) => MsgBase.Create(msg.sender, msg.id, RuntimeHelpers.GetObjectValue(msg.data));
}
