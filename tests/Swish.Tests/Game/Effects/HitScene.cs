using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Particles;
using Swish.Game;

namespace Swish.Tests.Game.Effects;

/// <summary>A play field for the hit effects at 100 frames per second: the two particle pools with the game's
/// templates, a controller whose ball sits at <see cref="BallAt"/>, and a started <see cref="FXCtrl"/>.</summary>
sealed class HitScene : IDisposable
{
    public static readonly Vector2 BallAt = new(540f, 600f);

    public HitScene(bool withPools = true)
    {
        Host = new HeadlessHost(framesPerSecond: 100);
        Rng.Seed(11);
        var layer = new GameObject("effects").Transform;
        var pools = new List<BrekPool.Pool>();
        if (withPools)
        {
            pools.Add(new BrekPool.Pool { name = FXCtrl.poolWall, template = HitParticleTemplates.Wall(layer), parent = layer });
            pools.Add(new BrekPool.Pool { name = FXCtrl.poolRing, template = HitParticleTemplates.Ring(layer), parent = layer });
        }
        new GameObject("pool").AddComponent(new BrekPool { poolSetupList = pools });

        // Inactive, so only the references count: neither the controller nor the ball runs here.
        var game = new GameObject("game");
        game.SetActive(false);
        var ball = new GameObject("ball");
        ball.SetActive(false);
        ball.Transform.Position = new Vector3(BallAt, 0f);
        game.AddComponent(new GameMode { ball = ball.AddComponent<Ball>() });

        Fx = new GameObject("fx").AddComponent<FXCtrl>();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public FXCtrl Fx { get; }

    public void Bounce(int id, Vector2 point, Vector2 relativeVelocity) =>
        Fx.PublishMsg(id, new BounceContact(point, relativeVelocity, Vector2.UnitY));

    /// <summary>The copies made so far from the named pool.</summary>
    public static List<BrekPoolItem> Copies(string pool) => BrekPool.poolList.Single(p => p.name == pool).items;

    public static ParticleSystem Particles(BrekPoolItem copy) => (ParticleSystem)copy.mainObj!;

    public void Dispose() => Host.Dispose();
}
