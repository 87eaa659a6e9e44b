namespace Swish.Desktop.Window;

/// <summary>The window as the player left it: the windowed size and place (also while fullscreen) and
/// whether it was fullscreen. A null position lets the window open centred.</summary>
public sealed record WindowSettings(int Width, int Height, int? X, int? Y, bool Fullscreen);
