using System.Collections;
using Swish.Engine;
using Swish.Engine.Routines;

namespace Swish.Game;

/// <summary>The routine of <see cref="BrekExt.DisableTimer"/>: waits its seconds of game time, then deactivates
/// its object. A body that has run to its end goes back to its world's spares, so the timer of every burst
/// allocates nothing; one whose routine was stopped early is simply dropped.</summary>
internal sealed class DisableRoutine : IEnumerator
{
    readonly Spares spares;
    readonly WaitForSeconds wait = new(0f);
    GameObject? target;
    bool waited;

    DisableRoutine(Spares spares) => this.spares = spares;

    public static DisableRoutine For(World world, GameObject obj, float sec)
    {
        var spares = world.Local(static _ => new Spares());
        var body = spares.Count > 0 ? spares.Pop() : new DisableRoutine(spares);
        body.target = obj;
        body.wait.Seconds = sec;
        body.waited = false;
        return body;
    }

    public object Current => wait;

    public bool MoveNext()
    {
        if (target == null) return false;
        if (!waited)
        {
            waited = true;
            return true;
        }
        var obj = target;
        target = null;
        obj.SetActive(false);
        spares.Push(this);
        return false;
    }

    void IEnumerator.Reset() => throw new NotSupportedException();

    sealed class Spares : Stack<DisableRoutine>;
}
