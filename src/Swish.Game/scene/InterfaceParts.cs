using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>What the interface holds: the two screens, the pause, lose and settings panels, the info panel's
/// template and the loading overlay.</summary>
public sealed record InterfaceParts(RectTransform Canvas, MenuParts Menu, PlayScreenParts Play, PanelParts Pause, PanelParts Lose,
    GameObject Settings, GameObject InfoTemplate, LoadScreen Loading);
