using System.Numerics;
using R3;
using Swish.Game;

namespace Swish.Tests.Game.HandsFree;

/// <summary>Watches every throw of a game: the ball must leave with the velocity the pad's own shot gives at that
/// moment (the slingshot's pull or the swipe's motion), whatever input drove the pad.</summary>
sealed class ShotWitness : IDisposable
{
    readonly CompositeDisposable subscriptions = new();

    public ShotWitness(GameMode game)
    {
        var pad = game.drager!;
        // Taken after the game's own handlers, which throw; the pad's state is still that of the throw.
        pad.isUp.Where(up => up && !(game.modeControl == 0 && pad.isClampOut.Value)).Subscribe(_ => Look(game)).AddTo(subscriptions);
        pad.isClampOut.Where(o => o && game.modeControl == 0 && pad.isDown.Value).Subscribe(_ => Look(game)).AddTo(subscriptions);
    }

    /// <summary>Throws seen, and the largest gap between the ball's velocity and the pad's shot.</summary>
    public int Throws { get; private set; }
    public float LargestGap { get; private set; }

    void Look(GameMode game)
    {
        var velocity = game.ball!.rigidBall!.Velocity;
        // A ball the pad did not hold (a press between levels) is not thrown; every throw rises.
        if (velocity.Y <= 0f) return;
        Throws++;
        LargestGap = MathF.Max(LargestGap, Vector2.Distance(velocity, game.AimVelocity()));
    }

    public void Dispose() => subscriptions.Dispose();
}
