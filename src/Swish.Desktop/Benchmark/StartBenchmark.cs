using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.Desktop.Benchmark;

/// <summary>Times the start from the process's beginning to three presented frames: the first one, the menu
/// drawn (its Play button whole, the loading overlay gone) and Play pressable (a press at its middle would reach
/// it). A start held at the consent card ends at its first frame, since the menu then waits for the player.
/// Prints one JSON line with the three times (null for one not reached), the size of the first frame and whether
/// any button could be pressed in it.</summary>
internal sealed class StartBenchmark
{
    const double MenuWaitSeconds = 30;

    double? firstFrame, menuDrawn;
    bool buttonInFirstFrame;

    public bool HasFirstFrame => firstFrame != null;

    /// <summary>Called after each presented frame; true once the run should end.</summary>
    public bool Presented(World world, double shownSeconds)
    {
        double now = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (firstFrame == null)
        {
            firstFrame = now;
            buttonInFirstFrame = AnyButtonPressable(world);
            if (PolicyAccept.IsHolding(world)) return Report(world, null);
        }
        var play = MenuReadiness.PlayButton(world);
        if (menuDrawn == null && play != null && MenuReadiness.IsDrawn(world, play)) menuDrawn = now;
        if (menuDrawn != null && play != null && MenuReadiness.IsPressable(world, play)) return Report(world, now);
        return shownSeconds > MenuWaitSeconds && Report(world, null);
    }

    bool Report(World world, double? playPressable)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"benchmark\":\"start\",\"first_frame_ms\":{firstFrame:0.#},\"menu_drawn_ms\":{Figure(menuDrawn)},\"play_pressable_ms\":{Figure(playPressable)}," +
            $"\"frame\":\"{Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}\",\"menu_shown\":{(buttonInFirstFrame ? "true" : "false")}}}"));
        return true;
    }

    static string Figure(double? ms) => ms is double value ? value.ToString("0.#", CultureInfo.InvariantCulture) : "null";

    static bool AnyButtonPressable(World world)
    {
        foreach (var button in world.FindAll<Button>())
            if (button.GameObject.ActiveInHierarchy && CanvasGroup.AllowsInteraction(button.Transform)) return true;
        return false;
    }
}
