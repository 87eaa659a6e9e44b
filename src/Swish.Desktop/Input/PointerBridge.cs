using System.Numerics;
using Raylib_cs;
using Swish.Engine;
using Swish.Engine.Input;
using Swish.Engine.UI;

namespace Swish.Desktop.Input;

/// <summary>Turns the mouse into the game's pointer events, in reference units through the same letterbox
/// the drawing uses. GLFW has no touch events of its own: a touch screen reaches it as the mouse, so the
/// first finger is pointer 0 like the mouse. A press on a letterbox bar is ignored; a drag that leaves the
/// play area (or the window) keeps reporting, so the pressed element still gets its release. Moves without
/// a press let the UI show hover; leaving the window ends the hover. A press and its release that both fall
/// between two frames leave raylib's button state as it was; the raw button events still show them, and the
/// pair is sent as a press and a release.</summary>
internal sealed class PointerBridge(RawButtonWatch? rawButtons)
{
    const int MousePointerId = 0;

    bool pressed;
    bool hovering;
    Vector2 lastPosition = new(float.NaN);

    public void Poll(World world, in Letterbox letterbox)
    {
        var pixel = Raylib.GetMousePosition();
        var position = letterbox.WindowToReference(pixel);
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) return;
        bool onWindow = Raylib.IsCursorOnScreen();
        var (rawPresses, rawReleases) = rawButtons?.Drain() ?? (0, 0);

        if (!pressed && Raylib.IsMouseButtonPressed(MouseButton.Left) && letterbox.ContainsWindowPoint(pixel))
        {
            pressed = true;
            Send(world, PointerEventKind.Down, position);
            return;
        }
        if (!pressed && !Raylib.IsMouseButtonDown(MouseButton.Left) && rawPresses > 0 && rawReleases >= rawPresses
            && onWindow && letterbox.ContainsWindowPoint(pixel))
        {
            Send(world, PointerEventKind.Down, position);
            Send(world, PointerEventKind.Up, position);
            return;
        }
        if (position != lastPosition && (pressed || onWindow))
        {
            hovering = !pressed;
            Send(world, PointerEventKind.Move, position);
        }
        if (pressed && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            pressed = false;
            Send(world, PointerEventKind.Up, position);
        }
        else if (!pressed && hovering && !onWindow) Cancel(world);
    }

    /// <summary>Ends a press (or a hover) that the window will not see finish: focus went elsewhere.</summary>
    public void Cancel(World world)
    {
        if (!pressed && !hovering) return;
        pressed = hovering = false;
        Send(world, PointerEventKind.Cancel, lastPosition);
    }

    void Send(World world, PointerEventKind kind, Vector2 position)
    {
        lastPosition = position;
        world.Input.Enqueue(new PointerEvent(kind, MousePointerId, position));
    }
}
