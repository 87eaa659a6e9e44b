/*
 * Eases the pad's handle to a target over timeMove, after limiting that target to a circle or to a
 * range on each axis. DragTo kills the running glides before it calls Glide, so the newest target
 * wins.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Tweening;

namespace Swish.Game;

public sealed partial class BrekDrager
{
    // One axis of the handle, world or local; the glides along an axis replace nothing of their own accord.
    static readonly TweenProperty<Transform, float>[] AxisProperties =
    [
        new(TweenMember.None, static t => t.LocalPosition.X, static (t, x) => t.LocalPosition = t.LocalPosition with { X = x }),
        new(TweenMember.None, static t => t.LocalPosition.Y, static (t, y) => t.LocalPosition = t.LocalPosition with { Y = y }),
        new(TweenMember.None, static t => t.Position.X, static (t, x) => t.Position = t.Position with { X = x }),
        new(TweenMember.None, static t => t.Position.Y, static (t, y) => t.Position = t.Position with { Y = y }),
    ];

    // Glides run on real time, so the pad keeps following the finger while the game is frozen.
    void Glide(Vector3 target)
    {
        // The circle takes precedence: the axis switches and ranges are not read here, and Z ends
        // at 0.
        if (isClampRadius)
        {
            var planar = ClampToRadius(new Vector2(target.X, target.Y));
            var end = new Vector3(planar, 0f);
            var glide = isGlobalMove ? Handle.TweenPosition(end, timeMove) : Handle.TweenLocalPosition(end, timeMove);
            Configure(glide);
            return;
        }
        if (isMoveX) GlideAxis(0, ClampToRange(target.X, isClampX, clampXRange));
        if (isMoveY) GlideAxis(1, ClampToRange(target.Y, isClampY, clampYRange));
    }

    /// <summary>
    /// Axis 1 with isGlobalMove picks entry 2 + 1 = 3, the world Y.
    /// </summary>
    void GlideAxis(int axis, float end) =>
        Configure(World.Tweens.To(Handle, AxisProperties[(isGlobalMove ? 2 : 0) + axis], end, timeMove));

    /// <summary>
    /// The id must stay the name that DragTo, CentreHandle and OnPointerDown kill by, or old glides
    /// would fight new ones.
    /// </summary>
    void Configure(Tween glide) => glide.SetId(GameObject.Name).SetUpdate(true);

    Vector2 ClampToRadius(Vector2 planar)
    {
        float length = planar.Length();
        // Keeps the direction: with radius 100, (300, 400) has length 500 and becomes (60, 80).
        return length > clampRadius ? planar * (clampRadius / length) : planar;
    }

    static float ClampToRange(float value, bool isClamp, Vector2 range)
    {
        if (!isClamp) return value;
        if (value < range.X) return range.X;
        return value > range.Y ? range.Y : value;
    }
}
