using Raylib_cs;
using Swish.Engine.Input;
using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>The hand of a replay drawn over the game: a ring where the pointer is, filled while it is down, and
/// the pull from where it went down.</summary>
internal static class ReplayPointer
{
    static readonly Color hand = new(255, 214, 102, 220);

    public static void Draw(in Letterbox letterbox, PointerInput input)
    {
        if (input.Last is not { } last || last.Kind == PointerEventKind.Cancel) return;
        var at = letterbox.ReferenceToWindow(last.Position);
        float radius = Math.Max(6f, 36f * letterbox.Scale);
        if (input.HeldFrom is { } from)
        {
            var start = letterbox.ReferenceToWindow(from);
            Raylib.DrawLineEx(start, at, Math.Max(2f, 8f * letterbox.Scale), hand);
            Raylib.DrawCircleV(at, radius, hand);
        }
        else Raylib.DrawCircleLinesV(at, radius, hand);
    }
}
