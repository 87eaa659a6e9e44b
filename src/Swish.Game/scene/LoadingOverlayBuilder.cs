using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The loading overlay on a canvas of its own over the interface: the title, circling accent dots and
/// a bar that fills.</summary>
public static class LoadingOverlayBuilder
{
    public static LoadScreen Build()
    {
        var canvas = RootCanvas("Loading canvas", Layout.Loading.SortOrder, isLit: false);
        var root = Layer(canvas, "Loading");
        Picture(root, null, Theme.CameraBackground).RaycastTarget = true;
        Label(Centred(root, "Title", Layout.Menu.TitleCenter, Layout.Menu.TitleSize), "<b>Swish</b>", Layout.Menu.TitleFontSize, Theme.Text);

        var dots = Centred(root, "Dots", Layout.Loading.DotsCenter, new Vector2(2f * Layout.Loading.Swing.X, 2f * Layout.Loading.Swing.Y));
        var ovals = new List<Oval>();
        for (int i = 0; i < Layout.Loading.DotSpeeds.Length; i++)
        {
            var dot = Accent(Picture(AtLocal(dots, "Dot " + i, Vector2.Zero, new Vector2(Layout.Loading.DotSize)),
                SpriteFactory.Circle((int)Layout.Loading.DotSize), Theme.AccentPlaceholder));
            ovals.Add(new Oval { img = dot, speed = Layout.Loading.DotSpeeds[i] });
        }
        dots.GameObject.AddComponent(new AnimationLoading { images = ovals, sinCosV2 = Layout.Loading.Swing, sizeCircle = Layout.Loading.DotScale });

        var track = Centred(root, "Bar track", Layout.Loading.BarCenter, Layout.Loading.BarSize);
        Panel(track, Theme.Raised, (int)(Layout.Loading.BarSize.Y / 2f));
        var bar = Layer(track, "Bar");
        // A plain fill: a rounded sprite would be squeezed into a point at the bar's start while it grows.
        var fill = Accent(Picture(bar, null, Theme.AccentPlaceholder));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        root.GameObject.SetActive(false);
        return root.GameObject.AddComponent(new LoadScreen { loadProgressImage = fill });
    }
}
