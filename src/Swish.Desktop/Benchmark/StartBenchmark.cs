using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Desktop.Benchmark;

/// <summary>Reports the start once the first frame has been presented: the time since the process began,
/// the size that frame was drawn at, and whether a menu button could be pressed in it.</summary>
internal static class StartBenchmark
{
    public static void Report(World world)
    {
        double sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        bool menu = false;
        foreach (var button in world.FindAll<Button>())
            if (button.GameObject.ActiveInHierarchy && CanvasGroup.AllowsInteraction(button.Transform)) menu = true;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"benchmark\":\"start\",\"first_frame_ms\":{sinceStart:0.#},\"frame\":\"{Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}\",\"menu_shown\":{(menu ? "true" : "false")}}}"));
    }
}
