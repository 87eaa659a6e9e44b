/*
 * Drops and throws the real ball in the built scene and checks what the physics reports. The ball
 * is held at a chosen place, then freed, and the recorded messages and velocity are read after
 * stepping the host. One test follows it through the ring's triggers at several scales, the other
 * sends it against the floor, a wall or the rim.
 */
using System.Numerics;
using R3;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Scene;

public class GameSceneGoalTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    [InlineData(1.2f)]
    public void A_ball_dropped_through_the_ring_meets_the_triggers_in_order_and_scores_once(float scale)
    {
        using var run = new GameFixture();
        run.StartPlaying();
        run.Place(Tuning.Level.FirstRingPlace, Tuning.Level.FirstPadPlace, scale);
        var entered = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable shared by its rounds. Without this copy the handlers
            // would all add 3, its value after the loop.
            int index = i;
            run.Ring.triggers[i].OnTriggerEnter.Subscribe(_ => entered.Add(index));
        }

        // Held straight above the ring and freed without a push, so gravity alone takes it
        // through.
        run.Hold(Tuning.Level.FirstRingPlace + new Vector2(0f, 300f));
        run.Ball.isStatic.Value = false;
        run.Host.StepSeconds(1.5);

        Assert.Equal([0, 1, 2], entered);
        Assert.Equal(1, run.Count(BrekShareData.MSG_GOAL));
        // After the goal only the first trigger is active, so the lower two can't report the ball.
        Assert.True(run.Ring.triggers[0].GameObject.ActiveSelf);
        Assert.False(run.Ring.triggers[1].GameObject.ActiveSelf || run.Ring.triggers[2].GameObject.ActiveSelf);
        Assert.True(run.Ball.Transform.Position.Y < Tuning.Level.FirstRingPlace.Y - Layout.Ring.NetDepth * scale,
            "the ball settles through the net and drops out below it");
    }

    /// <summary>
    /// The last two numbers are a unit direction pointing away from the surface that was hit. The
    /// rim case starts 250 above the edge of the ring, not above its opening, so the ball lands on
    /// the rim.
    /// </summary>
    public static TheoryData<string, float, float, float, float, int, float, float> Contacts => new()
    {
        // name, start, velocity, expected message, the way the ball is sent back
        { "floor", 540f, 400f, 0f, 0f, BrekShareData.MSG_BOUNCE_FLOOR, 0f, 1f },
        { "left wall", 200f, 800f, -1500f, 0f, BrekShareData.MSG_BOUNCE_WALL, 1f, 0f },
        { "right wall", 880f, 800f, 1500f, 0f, BrekShareData.MSG_BOUNCE_WALL, -1f, 0f },
        { "rim", Tuning.Level.FirstRingPlace.X + Layout.Ring.RimHalfSpan, Tuning.Level.FirstRingPlace.Y + 250f, 0f, 0f, BrekShareData.MSG_BOUNCE_RING, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void The_floor_the_walls_and_the_rim_report_their_own_contact_and_bounce_the_ball(
        string name, float x, float y, float vx, float vy, int expected, float awayX, float awayY)
    {
        using var run = new GameFixture();
        run.StartPlaying();
        run.Place(Tuning.Level.FirstRingPlace, Tuning.Level.FirstPadPlace);
        int[] bounces = [BrekShareData.MSG_BOUNCE_FLOOR, BrekShareData.MSG_BOUNCE_WALL, BrekShareData.MSG_BOUNCE_RING];
        // Drops bounces from the start of the game, so the first one found below belongs to this
        // throw.
        run.Messages.Clear();

        run.Hold(new Vector2(x, y));
        run.Ball.isStatic.Value = false;
        run.Ball.rigidBall!.Velocity = new Vector2(vx, vy);
        run.Host.StepUntil(() => run.Messages.Any(bounces.Contains), 2);
        // One more frame after the message, before the velocity is read.
        run.Host.Step();

        Assert.True(run.Messages.Any(bounces.Contains), $"the ball never touched the {name}");
        Assert.Equal(expected, run.Messages.First(bounces.Contains));
        // The speed along the expected direction: off the right wall, (-1, 0), a velocity of
        // (-800, 50) gives 800 and passes, while one still heading into the wall gives a negative
        // number.
        var away = Vector2.Dot(run.Ball.rigidBall.Velocity, new Vector2(awayX, awayY));
        Assert.True(away > 100f, $"the {name} sends the ball back ({run.Ball.rigidBall.Velocity})");
    }
}
