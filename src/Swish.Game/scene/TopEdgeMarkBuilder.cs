using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The mark of a ball above the screen: a small round badge with an upward arrow at the top edge,
/// drawn over the ring.</summary>
public static class TopEdgeMarkBuilder
{
    public static TopEdgeMark Build(Transform layer)
    {
        var size = new Vector2(Layout.Ball.TopMarkSize);
        var mark = Centred(layer, "Top edge mark", new Vector2(Layout.ScreenCenter.X, Layout.Screen.Y), size);
        var badge = Picture(mark, SpriteFactory.Circle((int)Layout.Ball.TopMarkSize), Theme.Raised);
        var arrow = Icon(mark, "Arrow", IconKind.Play, new Vector2(0f, 4f), Layout.Ball.TopMarkSize * 0.5f, Theme.Text);
        arrow.Transform.LocalRotation = 90f;
        var group = mark.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        return mark.GameObject.AddComponent(new TopEdgeMark { mark = mark, group = group });
    }
}
