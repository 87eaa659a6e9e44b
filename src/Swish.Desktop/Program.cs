using Raylib_cs;

namespace Swish.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        if (args.Contains("--help"))
        {
            Console.WriteLine("Swish: throw the ball through the ring.\nusage: Swish.Desktop [--help]");
            return 0;
        }
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "Swish");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(90);
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 28, 40, 255));
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }
}
