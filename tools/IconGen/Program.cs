using IconGen;
using Swish.Game;

// Writes the game's icon at every size the desktop's hicolor theme asks for, into the package's icon folder
// (or the folder given): swish-16.png ... swish-512.png.
string folder = args.Length > 0 ? args[0] : Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "package", "icons");
folder = Path.GetFullPath(folder);
Directory.CreateDirectory(folder);
foreach (int size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
{
    string path = Path.Combine(folder, $"swish-{size}.png");
    PngWriter.Write(path, size, size, AppIcon.Paint(size));
    Console.WriteLine(path);
}
