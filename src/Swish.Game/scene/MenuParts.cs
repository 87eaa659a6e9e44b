using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>What the menu's builder made.</summary>
public sealed record MenuParts(CanvasGroup Screen, Text BestScore, BrekButton Play);
