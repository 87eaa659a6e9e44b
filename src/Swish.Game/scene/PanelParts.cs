using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>What a panel's builder made: its root, shown and hidden as a whole, and its controls.</summary>
public sealed record PanelParts(GameObject Root, Button? Resume, BrekButton Home, Text? BestScore);
