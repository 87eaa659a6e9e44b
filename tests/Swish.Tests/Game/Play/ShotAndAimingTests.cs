/*
 * Checks how a press on the pad becomes a ball velocity, first as plain arithmetic and then in a
 * running game. The theories feed SwipeShot, SlingShot and AimTrail fixed numbers. The game tests
 * start a GameFixture in mode 0 (swipe) or mode 1 (slingshot), place the ring and the ball, then
 * drive the pointer and step the host between moves so that the game sees them in order. Slingshot
 * tests take their expected speed from SlingShot.Velocity, so they check the wiring while the
 * theories check the formula.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>The shot, the aiming dots and the level's placements, through the game's own code.</summary>
public class ShotAndAimingTests
{
    /// <summary>
    /// Each axis is held to ±maxDelta first and multiplied by the force afterwards: -300 is held to
    /// -32 and gives -32 × 90 = -2880, while 20 is within the limit and gives 1800. The direction
    /// can therefore change, as (250, 40) leaves as (100, 40).
    /// </summary>
    [Theory]
    [InlineData(250f, 40f, 100f, 1f, 100f, 40f)]     // a fast swipe is held to the largest motion on its axis
    [InlineData(0f, 0f, 100f, 1f, 0f, 0f)]           // a press and release without moving: the ball just falls
    [InlineData(-300f, 20f, 32f, 90f, -2880f, 1800f)]
    public void A_swipe_throws_its_smoothed_motion_held_per_axis_times_the_force(float mx, float my, float maxDelta, float force, float vx, float vy)
    {
        Assert.Equal(new Vector2(vx, vy), SwipeShot.Velocity(new Vector2(mx, my), maxDelta, force));
    }

    /// <summary>
    /// The rows fit -pull / radius × maxDelta × force × 1.2 on each axis: -50 with a reach of 100
    /// gives 0.5 × 100 × 1.2 = 60. A radius of 0 has to give a zero velocity, not a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(-50f, -50f, 100f, 100f, 1f, 60f, 60f)]      // pulled left and down: thrown right and up
    [InlineData(0f, 100f, 100f, 100f, 1f, 0f, -120f)]       // a full pull gives the largest motion times the boost
    [InlineData(0f, 400f, 100f, 100f, 1f, 0f, -120f)]       // beyond the reach: held there
    [InlineData(30f, 30f, 0f, 100f, 1f, 0f, 0f)]            // no reach: no shot
    public void A_slingshot_throws_the_reversed_pull_as_a_share_of_its_reach(float hx, float hy, float radius, float maxDelta, float force, float vx, float vy)
    {
        var v = SlingShot.Velocity(new Vector2(hx, hy), radius, maxDelta, force);

        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);
    }

    [Fact]
    public void The_pull_for_a_wanted_shot_gives_that_shot_back()
    {
        // The largest speed here is 32 × 90 × 1.2 = 3456. The wanted shot is below it, so its
        // pull, about (-57, -108), stays inside the reach of 220; a stronger shot would be held
        // there and not come back the same.
        var wanted = new Vector2(900f, 1700f);
        var pull = SlingShot.OffsetFor(wanted, 220f, 32f, 90f);

        var v = SlingShot.Velocity(pull, 220f, 32f, 90f);
        Assert.Equal(wanted.X, v.X, 2);
        Assert.Equal(wanted.Y, v.Y, 2);
    }

    /// <summary>
    /// The rows fit 0.35 plus 0.17 per dot, capped at 1.7: dot 4 is 0.35 + 0.68 = 1.03, and dot 8
    /// would be 1.71 without the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.35f)]
    [InlineData(4, 10, 1.03f)]
    [InlineData(8, 10, 1.7f)]
    [InlineData(9, 10, 1.7f)]   // with ten dots the last two share the farthest place
    [InlineData(8, 9, 1.7f)]
    public void The_aiming_dots_step_out_from_a_third_of_the_shot_to_at_most_1_7_times_it(int index, int count, float share)
    {
        Assert.Equal(share, AimTrail.Share(index, count), 4);
    }

    [Fact]
    public void A_slingshot_pull_in_the_game_throws_as_the_slingshot_says()
    {
        using var run = new GameFixture(mode: 1);
        run.StartPlaying();
        run.Place(Tuning.Level.FirstRingPlace, Tuning.Level.BallZoneMin);
        var centre = GameFixture.Planar(run.Pad.Transform.Position);
        var pull = new Vector2(-0.5f, -0.25f) * Tuning.Throw.ClampRadius;
        run.Host.Press(centre);
        run.Host.Step();
        run.Host.MoveTo(centre + pull);
        var handle = run.Pad.dragTrans!;
        // The handle takes some steps to reach the pointer, so the release has to wait for it; an
        // earlier one would throw a shorter pull.
        Assert.True(run.Host.StepUntil(() => Vector2.Distance(GameFixture.Planar(handle.LocalPosition), pull) < 0.05f, 2));
        var offset = GameFixture.Planar(handle.LocalPosition);

        run.Host.Release(centre + pull);
        run.Host.Step();

        var expected = SlingShot.Velocity(offset, run.Pad.clampRadius, run.Game.maxDeltaMove, run.Game.force);
        // Ties the run to the tuning constants: half the reach to the left must give half the
        // largest boosted speed to the right.
        Assert.Equal(0.5f * Tuning.Throw.MaxDeltaMove * Tuning.Throw.Force * SlingShot.Boost, expected.X, 1);
        Assert.Equal(expected.X, run.Ball.rigidBall!.Velocity.X, 1);
        // One physics step of gravity has acted since the throw.
        Assert.InRange(run.Ball.rigidBall.Velocity.Y - expected.Y, -Tuning.Physics.Gravity * Tuning.Physics.FixedStep * 1.01f, 0f);
    }

    [Fact]
    public void A_press_while_the_ball_flies_catches_it_back_onto_the_handle()
    {
        using var run = new GameFixture(mode: 1);
        run.StartPlaying();
        run.Place(Tuning.Level.FirstRingPlace, Tuning.Level.BallZoneMin);
        run.Sling(new Vector2(0f, -Tuning.Throw.ClampRadius));
        run.Host.Step(5);
        // Without a flying ball the catch below would prove nothing.
        Assert.True(run.Ball.rigidBall!.Velocity.Length() > 100f, "the ball should be flying");

        run.Host.Press(GameFixture.Planar(run.Pad.Transform.Position));
        run.Host.Step(2);

        var handle = GameFixture.Planar(run.Pad.dragTrans!.Position);
        Assert.True(Vector2.Distance(handle, run.Ball.rigidBall.Position) < 1f, "the ball sits on the handle");
        // Cleared at the physics step; what is left is that step's gravity.
        Assert.Equal(0f, run.Ball.rigidBall.Velocity.X);
        Assert.InRange(run.Ball.rigidBall.Velocity.Y, -Tuning.Physics.Gravity * Tuning.Physics.FixedStep * 1.01f, 0f);
    }

    // The handle stays where the last pull left it; the next press must not bring the ball there.
    [Fact]
    public void A_slingshot_press_after_a_throw_grabs_the_ball_on_the_pads_centre_and_pulls_from_the_press()
    {
        using var run = new GameFixture(mode: 1);
        run.StartPlaying();
        run.Place(Tuning.Level.FirstRingPlace, Tuning.Level.BallZoneMin);
        run.Sling(new Vector2(-60f, -150f));
        run.Host.StepSeconds(1.5);
        var centre = GameFixture.Planar(run.Pad.Transform.Position);
        // Off the centre on purpose: a ball brought to the press point would be about 36 units
        // away and fail the check below.
        var press = centre + new Vector2(30f, 20f);

        run.Host.Press(press);
        run.Host.Step(2);
        Assert.True(Vector2.Distance(centre, run.Ball.rigidBall!.Position) < 1f, $"the ball is grabbed on the pad's centre, not at {run.Ball.rigidBall.Position - centre}");

        var pull = new Vector2(-40f, -80f);
        run.Host.MoveTo(press + pull);
        var handle = run.Pad.dragTrans!;
        // A pull measured from the pad's centre would leave the handle at (-10, -60) instead of
        // (-40, -80).
        Assert.True(run.Host.StepUntil(() => Vector2.Distance(GameFixture.Planar(handle.LocalPosition), pull) < 0.05f, 2),
            $"the pull is measured from the press: the handle is at {handle.LocalPosition}");
        run.Host.Release(press + pull);
        run.Host.Step();
        var expected = SlingShot.Velocity(pull, run.Pad.clampRadius, run.Game.maxDeltaMove, run.Game.force);
        Assert.Equal(expected.X, run.Ball.rigidBall.Velocity.X, 0);
    }

    [Fact]
    public void A_swipe_that_slides_off_the_pad_throws_at_that_moment_and_the_release_after_it_throws_nothing()
    {
        using var run = new GameFixture(mode: 0);
        run.StartPlaying();
        run.Place(Tuning.Level.FirstRingPlace, Tuning.Level.BallZoneMin);
        var centre = GameFixture.Planar(run.Pad.Transform.Position);
        run.Host.Press(centre);
        run.Host.Step();

        float x = 0f;
        // The width bound ends the loop when the pad never reports the pointer as outside; the
        // assertion after it then fails instead of the test hanging.
        while (!run.Pad.isClampOut.Value && x < Layout.Pad.Size.X)
        {
            x += 20f;
            run.Host.MoveTo(centre + new Vector2(x, 0f));
            run.Host.Step();
        }
        Assert.True(run.Pad.isClampOut.Value, "the swipe should have left the pad");
        float thrown = run.Ball.rigidBall!.Velocity.X;
        Assert.True(thrown > 0f, "sliding off throws the ball the way the swipe went");

        run.Host.MoveTo(centre + new Vector2(x + 60f, 0f));
        run.Host.Step();
        run.Host.Release(centre + new Vector2(x + 60f, 0f));
        run.Host.Step();

        // Only X is compared, because gravity goes on changing Y between the two readings.
        Assert.Equal(thrown, run.Ball.rigidBall.Velocity.X, 1);
    }

    [Fact]
    public void A_slingshot_pulled_off_the_pad_keeps_the_ball_on_the_handle_until_the_release()
    {
        using var run = new GameFixture(mode: 1);
        run.StartPlaying();
        run.Place(Tuning.Level.FirstRingPlace, Tuning.Level.BallZoneMin);
        var centre = GameFixture.Planar(run.Pad.Transform.Position);
        var off = centre + new Vector2(Layout.Pad.Size.X, 0f);
        run.Host.Press(centre);
        run.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            run.Host.MoveTo(Vector2.Lerp(centre, off, i / 10f));
            run.Host.Step();
        }
        run.Host.StepSeconds(0.3);

        var handle = GameFixture.Planar(run.Pad.dragTrans!.Position);
        Assert.True(Vector2.Distance(handle, run.Ball.rigidBall!.Position) < 1f, "the ball stays on the handle");
        Assert.Equal(0f, run.Ball.rigidBall.Velocity.X);

        run.Host.Release(off);
        run.Host.Step();

        Assert.True(run.Ball.rigidBall.Velocity.X < 0f, "the release throws the ball away from the pull");
    }

    [Fact]
    public void Placements_keep_to_their_zone_away_from_the_other_point_and_rest_the_ball_as_the_mode_says()
    {
        using var host = new HeadlessHost(seed: 4);
        var zone = RectTransform.Create("zone");
        zone.SizeDelta = new Vector2(200f, 100f);
        zone.LocalPosition = new Vector3(50f, 20f, 0f);

        for (int i = 0; i < 50; i++)
        {
            var p = LevelPlacement.PointIn(zone);
            Assert.InRange(p.X, -50f, 150f);
            Assert.InRange(p.Y, -30f, 70f);
            // The point to avoid is the zone's lower left corner. The opposite corner is about 224
            // away, so a distance of 150 can be met inside the zone.
            Assert.True(Vector2.Distance(LevelPlacement.PointAway(zone, new Vector2(-50f, -30f), 150f), new Vector2(-50f, -30f)) >= 150f);
        }
        // No point of the zone is that far: the last draw is taken.
        var far = LevelPlacement.PointAway(zone, Vector2.Zero, 10_000f);
        Assert.InRange(far.X, -50f, 150f);

        // In mode 0 the ball rests 50 below the given point, in mode 1 on the point itself.
        Assert.Equal(new Vector2(300f, 450f), LevelPlacement.BallRest(new Vector2(300f, 500f), 0));
        Assert.Equal(new Vector2(300f, 500f), LevelPlacement.BallRest(new Vector2(300f, 500f), 1));
    }
}
