/*
 * Builds the pad under a layer and returns the parts that other code needs to drive it. The
 * pictures of both control modes are created every time; modeControl only picks which pair is
 * active and whether the drag is held to a circle. BrekDrager is given the handle to drag, and the
 * aiming dots hang under that handle, so they travel with it. Changing the mode after the build
 * means switching the pictures and the radius clamp together.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The touch pad: a transparent press area carrying the drag component, the pictures of both
/// control modes (a rounded square with upward marks for the swipe, the slingshot's circle of the clamp
/// radius), and the handle, a child of the pad that carries the aiming dots.</summary>
public static class TouchPadBuilder
{
    public static PadParts Build(Transform layer, Vector2 place, int modeControl)
    {
        var pad = Centred(layer, "Touch pad", place, Layout.Pad.Size);
        // Invisible, but needed as the press area: BrekDrager receives it as its image below.
        var area = pad.GameObject.AddComponent<Image>();
        area.Color = Color.Clear;
        var group = pad.GameObject.AddComponent<CanvasGroup>();

        var background0 = Panel(AtLocal(pad, "Pad mode 0", Vector2.Zero, Layout.Pad.Size), Theme.PadFill, Layout.Pad.CornerRadius);
        SwipeMarks(background0.RectTransform!);
        var contur0 = Accent(Panel(AtLocal(pad, "Pad outline mode 0", Vector2.Zero, Layout.Pad.Size),
            Theme.AccentPlaceholder, Layout.Pad.CornerRadius, Layout.Pad.Outline));

        // The circle spans the handle's whole reach, twice the clamp radius, cut to a whole number
        // for the sprite: a radius of 100.4 gives 200.
        int diameter = (int)(2f * Tuning.Throw.ClampRadius);
        var circle = new Vector2(diameter);
        var background1 = Picture(AtLocal(pad, "Pad mode 1", Vector2.Zero, circle), SpriteFactory.Circle(diameter), Theme.PadFill);
        Picture(AtLocal(background1.RectTransform!, "Centre", Vector2.Zero, new Vector2(Layout.Pad.CenterMark)),
            SpriteFactory.Circle((int)Layout.Pad.CenterMark), Theme.PadMark);
        var contur1 = Accent(Picture(AtLocal(pad, "Pad outline mode 1", Vector2.Zero, circle),
            SpriteFactory.CircleOutline(diameter, Layout.Pad.Outline), Theme.AccentPlaceholder));

        // Modes are 0 and 1; any other value leaves all four pictures off.
        background0.GameObject.SetActive(modeControl == 0);
        contur0.GameObject.SetActive(modeControl == 0);
        background1.GameObject.SetActive(modeControl == 1);
        contur1.GameObject.SetActive(modeControl == 1);

        var handle = AtLocal(pad, "Handle", Vector2.Zero, Vector2.Zero);
        var dots = AimDots(handle);
        // The X and Y limits are on in both modes and symmetrical about the handle's start at the
        // pad's centre; mode 1 adds the radius limit.
        var drager = pad.GameObject.AddComponent(new BrekDrager
        {
            dragTrans = handle,
            image = area,
            clampRadius = Tuning.Throw.ClampRadius,
            timeMove = Tuning.Throw.TimeMove,
            countSmooth = Tuning.Throw.CountSmooth,
            isClampRadius = modeControl == 1,
            isClampX = true,
            isClampY = true,
            clampXRange = new Vector2(-Layout.Pad.HandleReach.X, Layout.Pad.HandleReach.X),
            clampYRange = new Vector2(-Layout.Pad.HandleReach.Y, Layout.Pad.HandleReach.Y),
        });
        return new PadParts(drager, group, contur0, contur1, background0, background1, dots);
    }

    static void SwipeMarks(RectTransform background)
    {
        float top = Layout.Pad.Size.Y / 2f;
        for (int i = 0; i < 2; i++)
        {
            // Heights are measured from the pad's centre. On a pad 400 high, top is 200, so the
            // marks sit at 90 and 132, and the quarter turn points them upwards.
            var mark = Icon(background, $"Swipe mark {i}", IconKind.Play, new Vector2(0f, top - 110f + i * 42f), 60f, Theme.PadMark);
            mark.Transform.LocalRotation = 90f;
        }
    }

    // The dots' layer is scaled up (see Layout.Pad.AimDotSpread), so the dots themselves are drawn that much smaller.
    static List<Image> AimDots(RectTransform handle)
    {
        var row = AtLocal(handle, "Aim dots", Vector2.Zero, Vector2.Zero);
        row.LocalScale = new Vector3(Layout.Pad.AimDotSpread, Layout.Pad.AimDotSpread, 1f);
        var dots = new List<Image>();
        for (int i = 0; i < Layout.Pad.AimDotCount; i++)
        {
            // Runs from 0 for the first dot to 1 for the last; five dots give 0, 0.25, 0.5, 0.75
            // and 1. The count must be at least two, since a single dot would divide 0 by 0 and
            // get a NaN size.
            float t = i / (float)(Layout.Pad.AimDotCount - 1);
            float size = Layout.Pad.AimDotLargest + (Layout.Pad.AimDotSmallest - Layout.Pad.AimDotLargest) * t;
            var dot = AtLocal(row, $"Aim dot {i}", Vector2.Zero, new Vector2(size / Layout.Pad.AimDotSpread));
            // Dots start stacked on the handle with zero alpha, so they stay unseen until other
            // code spreads and shows them. List order follows size, from AimDotLargest to
            // AimDotSmallest.
            dots.Add(Picture(dot, SpriteFactory.Circle(32), Theme.AimDot.WithAlpha(0f)));
        }
        return dots;
    }
}
