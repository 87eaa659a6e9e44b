using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The aim guide's layer in the play field: small soft dots, drawn over the pad and under the ring and
/// the ball, that the guide lays along the ball's path.</summary>
public static class AimGuideBuilder
{
    public static AimGuide Build(Transform layer)
    {
        var row = Layer(layer, "Aim guide");
        var dots = new List<Image>();
        for (int i = 0; i < Layout.Pad.GuideDotCount; i++)
        {
            var dot = Centred(row, $"Guide dot {i}", Layout.ScreenCenter, new Vector2(Layout.Pad.GuideDotSize));
            dots.Add(Picture(dot, SpriteFactory.Circle(32), Theme.GuideDot.WithAlpha(0f)));
        }
        return row.GameObject.AddComponent(new AimGuide { dots = dots, spacing = Layout.Pad.GuideDotSpacing, color = Theme.GuideDot });
    }
}
