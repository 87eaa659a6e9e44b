using System.Numerics;
using Swish.Engine;
using Swish.Engine.Particles;

namespace Swish.Game;

/// <summary>Fires a pooled particle burst at every contact of the ball, turned away from the ball and as
/// strong as the hit.</summary>
public sealed class FXCtrl : Behaviour
{
    public const string poolWall = "particle_wall";
    public const string poolRing = "particle_ring";

    const float floorForceFactor = 0.7f;
    const float particleLifeTime = 1.1f;

    /// <summary>Turns the contact's relative speed into a strength in [0, 1].</summary>
    public float multKForceVelocity = 0.05f;

    protected override void Start()
    {
        this.Subscribe(BrekShareData.MSG_BOUNCE_WALL, msg => OnBounce(msg, 1f, isRing: false));
        this.Subscribe(BrekShareData.MSG_BOUNCE_FLOOR, msg => OnBounce(msg, floorForceFactor, isRing: false));
        this.Subscribe(BrekShareData.MSG_BOUNCE_RING, msg => OnBounce(msg, 1f, isRing: true));
    }

    public void ShowParticleWall(Vector3 pos, float angle, float kForce) => ShowParticle(poolWall, pos, angle, kForce);

    public void ShowParticleRing(Vector3 pos, float angle, float kForce) => ShowParticle(poolRing, pos, angle, kForce);

    void OnBounce(MsgBase msg, float forceFactor, bool isRing)
    {
        if (msg.data is not BounceContact contact)
        {
            Log.Warning($"FXCtrl: сообщение <b>{msg.id}</b> без точки касания");
            return;
        }
        var p = contact.point;
        float angle = BrekLab.AngleForTwoPoint(p, BallPosition(p), 90f);
        float k = contact.relativeVelocity.Length() * multKForceVelocity * forceFactor;
        var pos = new Vector3(p.X, p.Y, 0f);
        if (isRing) ShowParticleRing(pos, angle, k);
        else ShowParticleWall(pos, angle, k);
    }

    // Without a ball the burst points straight up, as if the ball had come from above.
    static Vector2 BallPosition(Vector2 contact)
    {
        var ball = GameMode.Inst?.ball;
        if (ball == null) return contact + Vector2.UnitY;
        var pos = ball.Transform.Position;
        return new Vector2(pos.X, pos.Y);
    }

    void ShowParticle(string namePool, Vector3 pos, float angle, float kForce)
    {
        var item = BrekPool.GetItem(namePool, true);
        if (item == null) return;
        float k = ClampForce(kForce);
        var copy = item.GameObject;
        copy.Transform.Position = pos;
        copy.Transform.LocalRotation = angle;
        if (item.mainObj is ParticleSystem particles)
        {
            particles.StartSpeed = new ParticleRange(2f * k, 15f * k);
            // Reduced motion sends out fewer.
            float count = AccessOptions.MotionReduced(World) ? 2f * k : 5f * k;
            particles.SetBurst(0, new ParticleBurst(0f, count, 4, 0.02f));
        }
        else Log.Warning($"FXCtrl: в пуле <b>{namePool}</b> нет системы частиц");
        copy.SetActive(true);
        this.DisableTimer(copy, particleLifeTime);
    }

    // A strength that is no number gives no particles; an endless one, the full burst.
    static float ClampForce(float k) => float.IsNaN(k) ? 0f : Math.Clamp(k, 0f, 1f);
}
