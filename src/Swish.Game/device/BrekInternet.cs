using System.Collections;
using R3;
using Swish.Engine;
using Swish.Engine.Routines;

namespace Swish.Game;

/// <summary>Tells whether the device can reach the internet: every <see cref="timeCheck"/> seconds of real time
/// it asks the world's connectivity probe (on the desktop an HTTP HEAD request, online only on status 200).
/// The request runs in the background; a routine looks at it once per frame.</summary>
public sealed class BrekInternet : Behaviour
{
    /// <summary>Where the desktop sends the probe unless the command line gives another address: plain HTTP,
    /// so the answer comes from the address itself rather than from a certificate check.</summary>
    public const string defaultProbeUrl = "http://example.com/";
    const string checkerRoutineName = "CrtChecker";

    public float timeCheck = 30f;
    public ReactiveProperty<bool> isConnected = new(true);

    /// <summary>The world's one active instance.</summary>
    public static BrekInternet? Inst => SingleInstance.Of<BrekInternet>(InstanceSearch.Active);

    protected override void Awake() => StartRoutine(checkerRoutineName, CrtChecker());

    public IEnumerator CrtChecker()
    {
        yield return WaitForEndOfFrame.Instance;
        var pause = new WaitForSecondsRealtime(0f);
        while (true)
        {
            StartRoutine(CheckInternetConnection(result => isConnected.Value = result));
            pause.Seconds = timeCheck;
            yield return pause;
        }
    }

    /// <summary>One probe through the world's connectivity probe; calls <paramref name="syncResult"/> once, on the
    /// main thread, when it has finished.</summary>
    public static IEnumerator CheckInternetConnection(Action<bool> syncResult)
    {
        var probe = World.Current?.Connectivity;
        if (probe == null)
        {
            syncResult(false);
            yield break;
        }
        var request = probe.ProbeAsync();
        while (!request.IsCompleted) yield return null;
        syncResult(request.IsCompletedSuccessfully && request.Result);
    }
}
