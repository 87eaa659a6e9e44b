/*
 * Moves the pad's handle towards a drag target with short tweens, after limiting the target to a
 * circle or to axis ranges. OnDrag kills the running glides and then calls Glide, so each pointer
 * move replaces the previous motion.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Tweening;

namespace Swish.Game;

public sealed partial class BrekDrager
{
    // Glides run on real time, so the pad keeps following the finger while the game is frozen.
    void Glide(Vector3 target)
    {
        // The circle takes precedence: isMoveX, isMoveY and the axis ranges are ignored while it
        // is on.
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

    void GlideAxis(int axis, float end)
    {
        var handle = Handle;
        bool global = isGlobalMove;
        Configure(World.Tweens.To(
            () => Axis(global ? handle.Position : handle.LocalPosition, axis),
            value =>
            {
                // The position is reread on each write and one component replaced, so simultaneous
                // X and Y glides don't overwrite each other.
                var moved = WithAxis(global ? handle.Position : handle.LocalPosition, axis, value);
                if (global) handle.Position = moved;
                else handle.LocalPosition = moved;
            },
            end, timeMove).SetTarget(handle));
    }

    /// <summary>
    /// The id must stay the object's name, because the pad kills its glides by it.
    /// </summary>
    void Configure(Tween glide) => glide.SetId(GameObject.Name).SetUpdate(true);

    Vector2 ClampToRadius(Vector2 planar)
    {
        // With radius 50, (60, 80) has length 100 and becomes (30, 40).
        float length = planar.Length();
        return length > clampRadius ? planar * (clampRadius / length) : planar;
    }

    static float ClampToRange(float value, bool isClamp, Vector2 range)
    {
        if (!isClamp) return value;
        if (value < range.X) return range.X;
        return value > range.Y ? range.Y : value;
    }

    static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : v.Y;

    static Vector3 WithAxis(Vector3 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
