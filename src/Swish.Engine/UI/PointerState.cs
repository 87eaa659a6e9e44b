namespace Swish.Engine.UI;

/// <summary>What the event system remembers about one pointer between its events.</summary>
internal sealed class PointerState
{
    public readonly PointerEventData Data = new();

    /// <summary>The click handler the press went down on; the release must be over it for a click.</summary>
    public GameObject? ClickHandler;

    /// <summary>The object that was told the pointer entered it.</summary>
    public GameObject? Hovered;

    /// <summary>False until the pointer's first event, so that its first delta is zero.</summary>
    public bool HasPosition;

    public bool IsIdle => !Data.IsPressed && Hovered == null;
}
