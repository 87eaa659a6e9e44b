using Swish.Game;

namespace Swish.TestSupport;

/// <summary>Fixes whether the device counts as online for a whole run: the connectivity check's routines (the
/// periodic probe and any probe in flight) are stopped, so nothing later changes the state, nor with it the
/// length of every later countdown.</summary>
public static class HeldConnectivity
{
    /// <summary>Call once the scene has run its first frame.</summary>
    public static void Hold(bool online)
    {
        var internet = BrekInternet.Inst ?? throw new InvalidOperationException("No connectivity check in the scene.");
        internet.StopAllRoutines();
        internet.isConnected.Value = online;
    }
}
