/*
 * Detects a goal by keeping just one goal trigger active at a time, so the active one records how
 * far the ball has got. Start makes each trigger's entry activate the next; the third rearms the
 * first, then calls Goal, which publishes the result. A floor or wall bounce message restarts the
 * sequence. Braking runs independently of it.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.Physics;
using Swish.Engine.Reactive;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The hoop: three goal triggers passed in order make a goal; a braking zone inside the net
/// slows the ball and shakes the net.</summary>
public sealed class Ring : Behaviour
{
    const string webTweenId = "web";

    public List<Collider2D> triggers = new();
    public Collider2D? triggerSlower;
    public float kSlower = 0.1f;
    public Transform? webTrans;
    public RectTransform? zoneRect;
    public ParticleSystem? goalParticleSystem;
    public ParticleSystem? webParticleSystem;

    protected override void Start()
    {
        // With fewer than three triggers no entry is wired, so passing them never reaches Goal.
        if (triggers.Count >= 3)
        {
            var (t0, t1, t2) = (triggers[0], triggers[1], triggers[2]);
            t0.OnTriggerEnter.Subscribe(_ => Switch(t1)).AddTo(this);
            t1.OnTriggerEnter.Subscribe(_ => Switch(t2)).AddTo(this);
            t2.OnTriggerEnter.Subscribe(_ => { Switch(t0); Goal(); }).AddTo(this);
        }
        triggerSlower?.OnTriggerEnter.Subscribe(Brake).AddTo(this);
        BrekExt.Broker.Where(m => m.id == BrekShareData.MSG_BOUNCE_FLOOR).Subscribe(_ => SwitchToFirst()).AddTo(this);
        BrekExt.Broker.Where(m => m.id == BrekShareData.MSG_BOUNCE_WALL).Subscribe(_ => SwitchToFirst()).AddTo(this);
        SwitchToFirst();
    }

    void SwitchToFirst()
    {
        if (triggers.Count > 0) Switch(triggers[0]);
    }

    /// <summary>Makes <paramref name="c"/> the one active goal trigger.</summary>
    public void Switch(Collider2D c)
    {
        // A collider missing from the list would leave every goal trigger inactive.
        foreach (var trigger in triggers) trigger.GameObject.SetActive(trigger == c);
    }

    public void Goal()
    {
        if (goalParticleSystem != null && Setting.Inst is { } setting)
            goalParticleSystem.StartColor = setting.accentColor.Value;
        goalParticleSystem?.Play();
        this.PublishMsg(BrekShareData.MSG_GOAL, true);
    }

    public void ShakeWeb()
    {
        if (AccessOptions.MotionReduced(World)) return;
        webParticleSystem?.Play();
        // Finishes a shake still running under this id, so quick entries don't stack shakes on one
        // scale.
        World.Tweens.Complete(webTweenId);
        webTrans?.ShakeScale(0.5f, new System.Numerics.Vector3(0f, 0.3f, 0f), 6, 10f, true).SetEase(Ease.Linear).SetId(webTweenId);
    }

    void Brake(Collider2D entering)
    {
        var body = entering.AttachedRigidbody;
        // Applied once per entry: at 0.1 a speed of 20 becomes 2. The clamp stops a factor outside
        // 0 to 1 from reversing or accelerating the ball.
        if (body != null) body.Velocity *= Math.Clamp(kSlower, 0f, 1f);
        ShakeWeb();
    }
}
