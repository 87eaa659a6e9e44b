using Swish.Engine;

namespace Swish.Desktop.Ads;

/// <summary>Raises an ad network's event on a thread of its own, as a phone's ad SDK may. The caller waits for
/// it, so the order of events stays the order they were raised in.</summary>
internal static class WorkerThread
{
    public static void Raise(Action? handlers)
    {
        if (handlers == null) return;
        var thread = new Thread(() =>
        {
            try { handlers(); }
            catch (Exception e) { Log.Error($"An ad event handler failed: {e}"); }
        }) { IsBackground = true, Name = "Ad network events" };
        thread.Start();
        thread.Join();
    }
}
