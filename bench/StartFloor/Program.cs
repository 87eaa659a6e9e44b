using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Opens a window of the given size the way the game does (hidden, resizable, high-DPI aware), presents one
// cleared frame and prints the time since the process started, as the game's --bench-start does.
var size = args.Length == 2 && args[0] == "--size" ? args[1].Split('x') : ["540", "960"];
int width = int.Parse(size[0], CultureInfo.InvariantCulture), height = int.Parse(size[1], CultureInfo.InvariantCulture);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
Raylib.InitWindow(width, height, "floor");
Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.DarkBlue);
Raylib.EndDrawing();
double sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{{\"benchmark\":\"start_floor\",\"first_frame_ms\":{sinceStart:0.#},\"frame\":\"{Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}\"}}"));
Raylib.CloseWindow();
