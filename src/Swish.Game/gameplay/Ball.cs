/*
 * Switches one physics body between a held state and free flight, and turns its collisions into
 * messages. Other code drives it through isStatic: the aiming and level code write that flag, and
 * the subscription made in Start applies each change to the body and collider. Bounce messages
 * carry the contact data on to listeners such as the particle effects.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.Physics;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The ball: held still (kinematic, silent) while placed and aimed, a free body otherwise, and the
/// source of the bounce messages.</summary>
public sealed class Ball : Behaviour
{
    public Rigidbody2D? rigidBall;
    public Collider2D? ballCollider;
    public RectTransform? zoneRect;
    public ReactiveProperty<bool> isStatic = new(true);
    public ParticleSystem? trailParticle;

    protected override void Start()
    {
        // Subscribing delivers the current value at once, so the initial true holds the ball from
        // the start.
        isStatic.Subscribe(ApplyStatic).AddTo(this);
        ballCollider?.OnCollisionEnter.Subscribe(OnCollision).AddTo(this);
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
