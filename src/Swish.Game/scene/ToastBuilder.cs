using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The toast on a canvas of its own above every other, so a notice is seen over panels and popups, at
/// one of its places that leaves the buttons beneath it free.</summary>
public static class ToastBuilder
{
    public static BrekToast Build()
    {
        var canvas = RootCanvas("Toast canvas", Layout.Toast.SortOrder, isLit: false);
        var pill = Centred(canvas, "Toast", Layout.Toast.Center, Layout.Toast.Size);
        Panel(pill, Theme.Toast, Layout.Toast.Radius);
        var group = pill.GameObject.AddComponent<CanvasGroup>();
        // A notice never stands between the player and the control beneath it.
        group.BlocksRaycasts = false;
        var text = Label(AtLocal(pill, "Text", Vector2.Zero, Layout.Toast.Size - new Vector2(60f, 20f)), "",
            Layout.Toast.FontSize, Theme.Text);
        text.BestFit = true;
        text.MaxSize = Layout.Toast.FontSize;
        text.MinSize = Layout.Toast.FontSize / 2;
        pill.GameObject.AddComponent(new ClearOfControls { group = group, places = [.. Layout.Toast.Places] });
        return pill.GameObject.AddComponent(new BrekToast { canvasGroup = group, uiText = text });
    }
}
