namespace Swish.Engine.UI;

/// <summary>A control that keyboard focus can reach: the keyboard presses it by pressing its centre, so it
/// answers exactly as it would to the pointer.</summary>
public interface IFocusable
{
}
