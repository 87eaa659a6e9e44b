using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Engine.Tweening;

namespace Swish.Game;

// The aiming side: the ball rides the pad's handle while pressed and is thrown on release
// (mode 0 also when the finger slides off the pad). Only a ball the pad has caught is thrown, always from the
// pad and inside the field, however the pointer events came.
public sealed partial class GameMode
{
    // True from the press that caught the ball to its throw; a new level takes the ball back.
    bool ballHeld;

    void SetupMode()
    {
        if (drager != null)
        {
            drager.isClampRadius = modeControl == 1;
            // The swipe's handle starts under the finger: held to the pad by its axis limits, it then follows
            // the finger at full speed right up to the pad's edge, where the slide-off throws.
            drager.isStartInPointDown = modeControl == 0;
            // The options are set in the menu, so a game's start is where its sensitivity is taken.
            drager.pullGain = AccessOptions.Of(World).sensitivity.Value;
            drager.isTapToAim = AccessOptions.Of(World).tapToAim.Value;
        }
        touchBGMode0Image?.GameObject.SetActive(modeControl == 0);
        touchPadConturImage?.GameObject.SetActive(modeControl == 0);
        touchBGMode1Image?.GameObject.SetActive(modeControl == 1);
        touchPadConturMode1Image?.GameObject.SetActive(modeControl == 1);
    }

    void OnPadDown(bool down)
    {
        if (!down) return;
        // The pad's handle stays where the last pull left it. The slingshot grabs the ball where it rests, on
        // the pad's centre, and measures the pull from the press, so neither a jump to the old offset nor a
        // bare tap repeating the old pull.
        if (modeControl == 1) drager?.CentreHandle();
        if (ball != null)
        {
            ball.isStatic.Value = false;
            ballHeld = true;
            // Caught at once: a release before the next physics step throws from the pad, not from mid-air.
            World.Tweens.KillTarget(ball.Transform, complete: true);
            PinBallToHandle();
        }
        DimContur(touchPadConturImage);
        DimContur(touchPadConturMode1Image);
        SetDotsAlpha(1f);
        bounceList.Clear();
        isPerfect = true;
        ShowTrail(Vector2.Zero);
    }

    /// <summary>The player holds the ball on the pad and a release would throw it.</summary>
    public bool IsAiming => ballHeld && drager != null && drager.isDown.Value && !(modeControl == 0 && drager.isClampOut.Value);

    /// <summary>The velocity a release would give the ball now.</summary>
    public Vector2 AimVelocity() => modeControl != 0 ? SlingVelocity() : SwipeVelocity();

    Vector2 SwipeVelocity() =>
        drager == null ? Vector2.Zero : SwipeShot.Velocity(drager.DragSmoothPos().XY(), maxDeltaMove, force);

    Vector2 SlingVelocity() =>
        drager == null ? Vector2.Zero : SlingShot.Velocity(HandleOffset(drager), drager.clampRadius, maxDeltaMove, force);

    void FollowPad()
    {
        if (drager == null || ball == null || !drager.isDown.Value || !ballHeld) return;
        if (modeControl == 0 && drager.isClampOut.Value) return;
        PinBallToHandle();
    }

    void PinBallToHandle()
    {
        if (drager == null || ball == null) return;
        var handle = (drager.dragTrans ?? drager.Transform).Position;
        var at = InsideField(new Vector2(handle.X, handle.Y));
        var body = ball.rigidBall;
        if (body != null)
        {
            body.Position = at;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        else ball.Transform.Position = new Vector3(at, 0f);
        ShowTrail(Vector2.Zero);
    }

    // The pad keeps its handle on itself, so this only matters for a pad placed or moved oddly; still, no
    // handle position may put the ball into a wall or the floor.
    Vector2 InsideField(Vector2 point)
    {
        float radius = Layout.Ball.Radius * MathF.Abs(ball?.Transform.LocalScale.X ?? 1f);
        float x = float.IsFinite(point.X) ? point.X : Layout.ScreenCenter.X;
        float y = float.IsFinite(point.Y) ? point.Y : Layout.ScreenCenter.Y;
        return new Vector2(
            Math.Clamp(x, radius, Math.Max(radius, Layout.Screen.X - radius)),
            Math.Clamp(y, Layout.Field.FloorTop + radius, Math.Max(Layout.Field.FloorTop + radius, Layout.Screen.Y - radius)));
    }

    void OnPadUp(bool up)
    {
        if (!up || drager == null) return;
        if (drager.isClampOut.Value && modeControl == 0) return;
        if (modeControl != 0) ShotMode1();
        else Shot();
        FaintDots();
    }

    void OnPadClampOut(bool clampOut)
    {
        if (!clampOut || modeControl != 0 || drager == null || !drager.isDown.Value) return;
        Shot();
        FaintDots();
    }

    public void Shot()
    {
        if (drager == null) return;
        Throw(SwipeVelocity());
        ShowTrail(SwipeShot.Direction(drager.DragSmoothPos().XY(), maxDeltaMove));
    }

    public void ShotMode1()
    {
        if (drager == null) return;
        Throw(SlingVelocity());
    }

    /// <summary>The mode-1 shot before force: the handle's pull from the pad's centre, reversed and scaled.</summary>
    Vector2 SlingDirection() =>
        drager == null ? Vector2.Zero : SlingShot.Direction(HandleOffset(drager), drager.clampRadius, maxDeltaMove);

    static Vector2 HandleOffset(BrekDrager pad)
    {
        var h = (pad.dragTrans ?? pad.Transform).LocalPosition;
        return new Vector2(h.X, h.Y);
    }

    void Throw(Vector2 velocity)
    {
        if (!ballHeld || ball?.rigidBall == null) return;
        ballHeld = false;
        ball.isStatic.Value = false;
        ball.rigidBall.Velocity = velocity;
        tally?.Thrown();
    }

    public void ShowTrail(Vector2 dirShot1)
    {
        int n = trailDotList.Count;
        var d = modeControl == 1 ? SlingDirection() : dirShot1;
        for (int i = 0; i < n; i++)
        {
            float t = AimTrail.Share(i, n);
            trailDotList[i].Transform.LocalPosition = new Vector3(d.X * t, d.Y * t, 0f);
        }
    }

    void SetDotsAlpha(float alpha)
    {
        foreach (var dot in trailDotList)
        {
            World.Tweens.KillTarget(dot);
            dot.Color = BrekLab.Alpha(dot.Color, alpha);
        }
    }

    // After the shot the row turns faint, then fades away, so it does not hang in the ball's path.
    void FaintDots()
    {
        SetDotsAlpha(0.2f);
        foreach (var dot in trailDotList) dot.TweenAlpha(0f, Tuning.Throw.DotsFadeTime).SetDelay(Tuning.Throw.DotsFaintTime);
    }

    Image? VisibleContur() => modeControl == 0 ? touchPadConturImage : touchPadConturMode1Image;

    static void DimContur(Image? contur)
    {
        if (contur != null && contur.GameObject.ActiveSelf) contur.TweenAlpha(0.2f, 0.1f);
    }
}
