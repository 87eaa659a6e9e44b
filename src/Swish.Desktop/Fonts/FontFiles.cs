namespace Swish.Desktop.Fonts;

/// <summary>The font files texts are drawn with: a regular face and, where one was found, its bold face.</summary>
public sealed record FontFiles(string Regular, string? Bold);
