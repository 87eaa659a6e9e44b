namespace Swish.Tests.Game.Ads;

/// <summary>Runs a network's event on another thread and waits for it, as an ad SDK's worker would.</summary>
static class OffThread
{
    public static void Run(Action? action)
    {
        if (action == null) return;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try { action(); }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        thread.Join();
        if (failure != null) throw new InvalidOperationException("the event handler threw", failure);
    }
}
