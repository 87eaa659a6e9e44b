using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.Physics;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The ball: held still (kinematic, silent) while placed and aimed, a free body otherwise, and the
/// source of the bounce messages. On the floor it rolls to a stop; it knows when it has come to rest.</summary>
public sealed class Ball : Behaviour
{
    public Rigidbody2D? rigidBall;
    public Collider2D? ballCollider;
    public RectTransform? zoneRect;
    public ReactiveProperty<bool> isStatic = new(true);
    public ParticleSystem? trailParticle;

    float stillFor;

    /// <summary>True when no throw is under way any more: the ball is held, lies or rolls on the floor, or has
    /// stood still for a moment anywhere (caught on the rim, wedged against a wall).</summary>
    public bool IsAtRest => isStatic.Value || OnFloor() || stillFor >= Tuning.Physics.RestTime;

    protected override void Start()
    {
        // Subscribing delivers the current value at once, so the initial true holds the ball from
        // the start.
        isStatic.Subscribe(ApplyStatic).AddTo(this);
        ballCollider?.OnCollisionEnter.Subscribe(OnCollision).AddTo(this);
    }

    protected override void FixedUpdate()
    {
        if (isStatic.Value || rigidBall == null)
        {
            stillFor = 0f;
            return;
        }
        if (OnFloor()) Roll(rigidBall);
        stillFor = rigidBall.Velocity.Length() < Tuning.Physics.RestSpeed ? stillFor + Clock.DeltaTime : 0f;
    }

    bool OnFloor()
    {
        if (isStatic.Value || rigidBall == null) return false;
        float bottom = rigidBall.Position.Y - Radius;
        return bottom - Layout.Field.FloorTop <= Tuning.Physics.FloorContactTolerance
            && MathF.Abs(rigidBall.Velocity.Y) < Tuning.Physics.RollingVerticalSpeed;
    }

    float Radius => Layout.Ball.Radius * Transform.LossyScale.X;

    // The floor's contact keeps a rolling ball's speed for ever; a roll slows as on a real floor, the ball
    // turning as it rolls, until it stops.
    void Roll(Rigidbody2D body)
    {
        var v = body.Velocity;
        float speed = MathF.Max(MathF.Abs(v.X) - Tuning.Physics.FloorRollingDeceleration * Clock.DeltaTime, 0f);
        if (speed < Tuning.Physics.RestSpeed) speed = 0f;
        float vx = MathF.CopySign(speed, v.X);
        body.Velocity = new Vector2(vx, v.Y);
        body.AngularVelocity = -vx / Radius * (180f / MathF.PI);
    }

    void ApplyStatic(bool b)
    {
        if (rigidBall != null) rigidBall.BodyType = b ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        if (ballCollider != null) ballCollider.Enabled = !b;
        if (b && rigidBall != null)
        {
            // Speed left from the last flight would otherwise survive into the hold.
            rigidBall.Velocity = Vector2.Zero;
            rigidBall.AngularVelocity = 0f;
        }
    }

    void OnCollision(Collision2D collision)
    {
        var contact = new BounceContact(collision.Point, collision.RelativeVelocity, collision.Normal);
        var other = collision.GameObject;
        if (other.CompareTag("wall")) this.PublishMsg(BrekShareData.MSG_BOUNCE_WALL, contact);
        if (other.CompareTag("floor")) this.PublishMsg(BrekShareData.MSG_BOUNCE_FLOOR, contact);
        if (other.CompareTag("ring")) this.PublishMsg(BrekShareData.MSG_BOUNCE_RING, contact);
    }
}
