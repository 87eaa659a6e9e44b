using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>What the interface canvas holds: the two screens and the two panels.</summary>
public sealed record InterfaceParts(RectTransform Canvas, MenuParts Menu, PlayScreenParts Play, PanelParts Pause, PanelParts Lose);
