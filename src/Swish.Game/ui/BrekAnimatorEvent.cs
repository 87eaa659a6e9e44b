using R3;
using Swish.Engine;

namespace Swish.Game;

/// <summary>Forwards named animation events to one subject that any code can listen to.</summary>
public sealed class BrekAnimatorEvent : Behaviour
{
    public static Subject<string> eventAnima => World.Current!.Local(static _ => new Subject<string>());

    public void SendEvent(string nameEvent) => eventAnima.OnNext(nameEvent);
}
