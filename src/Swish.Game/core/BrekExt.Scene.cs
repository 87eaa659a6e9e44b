using Swish.Engine;

namespace Swish.Game;

public static partial class BrekExt
{
    /// <summary>Diagnostic note with a colour as six hex digits; silent in the shipped game.</summary>
    public static void Log(this Component? mono, object? obj, string color = "ffffcc") { }

    /// <summary>Diagnostic note, like <see cref="Log"/>; silent in the shipped game.</summary>
    public static void LogP(this Component? mono, object? obj, string color = "ffffcc") { }

    /// <summary>Deactivates <paramref name="obj"/> after <paramref name="sec"/> seconds of game time, unless
    /// <paramref name="mono"/>'s object is deactivated or destroyed first.</summary>
    public static void DisableTimer(this Behaviour mono, GameObject? obj, float sec)
    {
        if (obj is null) return;
        mono.StartRoutine(DisableRoutine.For(mono.World, obj, sec));
    }
}
