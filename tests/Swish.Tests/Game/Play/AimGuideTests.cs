using System.Numerics;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Play;

/// <summary>The aim guide: while aiming it lies on the path the real physics then flies, it fades over a new
/// player's first games unless kept, and the pad's own aiming dots stay as they are.</summary>
public class AimGuideTests
{
    static readonly Vector2 ringAt = Tuning.Level.FirstRingPlace;
    static readonly Vector2 padAt = Tuning.Level.FirstPadPlace;

    public static TheoryData<int, float, float, float> Throws()
    {
        var data = new TheoryData<int, float, float, float>();
        foreach (float scale in new[] { Tuning.Level.SizeMin, 1f, Tuning.Level.SizeMax })
        {
            data.Add(1, scale, -20f, -170f);   // a lob up past the ring, over its top and down to the ring's height
            data.Add(1, scale, 30f, -60f);     // a short lob to the left that tops out low
            data.Add(1, scale, 200f, -40f);    // flat to the left, off the wall on its way up
            data.Add(0, scale, 4f, 24f);       // a swipe up past the ring and down to its height
            data.Add(0, scale, -14f, 12f);     // a slow swipe to the left
        }
        return data;
    }

    // The guide is read in the frame before the release, with the gesture held still, so the shot it shows
    // is the one the release gives; then the ball is flown by the real physics over its highest point and down
    // to the ring's height (or to its highest point, when that lies lower, or to where it would rise into the
    // ring), with the ring moved out of its way at that same height, so that nothing but the walls turns it.
    [Theory]
    [MemberData(nameof(Throws))]
    public void The_guide_lies_on_the_real_flight_within_the_balls_radius_over_its_top_and_down_to_the_ring(int mode, float scale, float x, float y)
    {
        using var run = new GameFixture(mode: mode);
        run.StartPlaying();
        run.Place(ringAt, padAt, scale);
        var guide = Guide(run);
        var pointer = mode == 1 ? Pull(run, new Vector2(x, y)) : Swipe(run, new Vector2(x, y));

        var dots = Shown(guide);
        Assert.True(dots.Count >= 3, $"the guide shows while aiming, {dots.Count} dots");
        float radius = Layout.Ball.Radius * scale;
        var rim = run.Ring.Transform.Position;
        var ring = new RingReach(new Vector2(rim.X, rim.Y), scale, radius);
        float ringHeight = ring.Height;
        run.Ring.Transform.Position = new Vector3(-10f * Layout.Screen.X, ringHeight, 0f);
        var flight = FlyDownToTheRing(run, pointer, ring);

        foreach (var dot in dots)
            Assert.True(DistanceTo(flight, dot) <= radius, $"dot {dot} lies {DistanceTo(flight, dot):0.0} from the flight");
        // It goes all the way, less the last dot's step.
        Assert.True(Vector2.Distance(dots[^1], flight[^1]) <= guide.spacing + radius, $"the guide ends at {dots[^1]}, the path at {flight[^1]}");
        bool intoTheRing = ring.MetFromBelow(flight[^1]), overTheRing = flight.Max(p => p.Y) > ringHeight;
        Assert.True(intoTheRing || (overTheRing ? MathF.Abs(dots[^1].Y - ringHeight) <= guide.spacing : dots.Max(d => d.Y) < ringHeight),
            $"the guide ends at {dots[^1]}, not by the ring's height {ringHeight} or the top of a lower rise");
    }

    [Theory]
    [InlineData(0, false, 1f)]     // a new installation: the first game
    [InlineData(2, false, 1f)]     // the third game
    [InlineData(4, false, 0.5f)]   // fading
    [InlineData(6, false, 0f)]     // gone: the pad's dots alone
    [InlineData(40, true, 1f)]     // kept in the options
    public void The_guide_shows_in_the_first_games_then_fades_unless_kept(int gamesBefore, bool kept, float strength)
    {
        using var run = new GameFixture(mode: 1);
        run.Host.Store.SetInt(PrefKeys.GamesPlayed, gamesBefore);
        run.Host.Store.SetInt(PrefKeys.AimGuideKept, kept ? 1 : 0);
        run.StartPlaying();
        run.Place(ringAt, padAt);

        Pull(run, new Vector2(-70f, -150f));
        run.Host.Step();

        var guide = Guide(run);
        float strongest = guide.dots.Max(d => d.Color.A);
        Assert.Equal(Tuning.Learning.GuideAlpha * strength * Theme.GuideDot.A, strongest, 2);
        Assert.All(run.Game.trailDotList, d => Assert.Equal(1f, d.Color.A));
        // Games are counted until the guide has faded; nothing reads further.
        int faded = Tuning.Learning.GuideFullGames + Tuning.Learning.GuideFadeGames + 1;
        Assert.Equal(gamesBefore < faded ? gamesBefore + 1 : gamesBefore, run.Host.Store.GetInt(PrefKeys.GamesPlayed));
    }

    [Fact]
    public void The_guide_goes_with_the_release_and_the_pads_dots_stay_as_they_are()
    {
        using var run = new GameFixture(mode: 1);
        run.StartPlaying();
        run.Place(ringAt, padAt);
        var pull = new Vector2(-70f, -150f);
        var pointer = Pull(run, pull);
        run.Host.StepSeconds(Tuning.Throw.TimeMove * 2);
        var dots = run.Game.trailDotList;
        var direction = SlingShot.Direction(pull, run.Pad.clampRadius, run.Game.maxDeltaMove);
        for (int i = 0; i < dots.Count; i++)
        {
            var expected = direction * AimTrail.Share(i, dots.Count);
            Assert.Equal(expected.X, dots[i].Transform.LocalPosition.X, 1);
            Assert.Equal(expected.Y, dots[i].Transform.LocalPosition.Y, 1);
        }

        run.Host.Release(pointer);
        run.Host.Step(2);

        Assert.Empty(Shown(Guide(run)));
        Assert.All(dots, d => Assert.Equal(0.2f, d.Color.A, 3));
    }

    static AimGuide Guide(GameFixture run) => run.Host.World.FindFirst<AimGuide>(includeInactive: true)!;

    static List<Vector2> Shown(AimGuide guide) =>
        guide.dots.Where(d => d.Color.A > 0f).Select(d => GameFixture.Planar(d.Transform.Position)).ToList();

    // Press on the pad's centre, pull to the offset and hold until the handle is there; the pointer's place.
    static Vector2 Pull(GameFixture run, Vector2 offset)
    {
        var centre = GameFixture.Planar(run.Pad.Transform.Position);
        run.Host.Press(centre);
        run.Host.Step();
        for (int i = 1; i <= 5; i++)
        {
            run.Host.MoveTo(centre + offset * (i / 5f));
            run.Host.Step();
        }
        var handle = run.Pad.dragTrans!;
        Assert.True(run.Host.StepUntil(() => Vector2.Distance(GameFixture.Planar(handle.LocalPosition), offset) < 0.05f, 2));
        return centre + offset;
    }

    // A steady swipe from low on the pad, held to its motion per frame, with no event after the last move; the
    // pointer's place.
    static Vector2 Swipe(GameFixture run, Vector2 perFrame)
    {
        var start = GameFixture.Planar(run.Pad.Transform.Position) - Vector2.Normalize(perFrame) * 150f;
        run.Host.Press(start);
        run.Host.Step();
        for (int i = 1; i <= 12; i++)
        {
            run.Host.MoveTo(start + perFrame * i);
            run.Host.Step();
        }
        return start + perFrame * 12;
    }

    // Lets go where the pointer is; the ball's centre from there each physics step until it stops rising.
    // The flight to its highest point when that lies below the ring's height, else over it and down to that
    // height; or up to where it rises into the ring's place.
    static List<Vector2> FlyDownToTheRing(GameFixture run, Vector2 pointer, RingReach ring)
    {
        var body = run.Ball.rigidBall!;
        var flight = new List<Vector2> { body.Position };
        run.Host.Release(pointer);
        while (flight.Count < 800)
        {
            run.Host.Step();
            bool falling = body.Velocity.Y <= 0f;
            if (falling && flight.Max(p => p.Y) < ring.Height) break;
            flight.Add(body.Position);
            if ((falling && body.Position.Y <= ring.Height) || (!falling && ring.MetFromBelow(body.Position))) break;
        }
        return flight;
    }

    static float DistanceTo(List<Vector2> path, Vector2 point)
    {
        float best = float.MaxValue;
        for (int i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var ab = path[i] - a;
            float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(point, a + ab * t));
        }
        return best;
    }
}
