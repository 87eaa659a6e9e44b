using System.Numerics;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Scene;

/// <summary>The tuning: what a player's gestures can do with the field's gravity, bounciness and pad.</summary>
public class GameSceneThrowTests
{
    const float slingGain = SlingShot.Boost * Tuning.Throw.MaxDeltaMove * Tuning.Throw.Force / Tuning.Throw.ClampRadius;

    [Fact]
    public void A_full_pull_of_the_slingshot_reaches_the_top_of_the_field()
    {
        using var run = new GameFixture(mode: 1);
        run.StartPlaying();
        run.Place(Tuning.Level.FirstRingPlace, Tuning.Level.BallZoneMin);

        run.Sling(new Vector2(0f, -2f * Tuning.Throw.ClampRadius));

        Assert.True(run.Apex(2) > Layout.Screen.Y);
    }

    [Fact]
    public void A_brisk_swipe_across_the_pad_reaches_the_top_of_the_field()
    {
        using var run = new GameFixture(mode: 0);
        run.StartPlaying();
        run.Place(Tuning.Level.FirstRingPlace, Tuning.Level.BallZoneMin);
        var centre = Tuning.Level.BallZoneMin;
        float half = Layout.Pad.Size.Y / 2f;

        run.Swipe(centre - new Vector2(0f, half - 20f), centre + new Vector2(0f, half + 40f), perFrame: 40f);

        Assert.True(run.Apex(2) > Layout.Screen.Y);
    }

    public static TheoryData<float, float, float, float> Places()
    {
        var data = new TheoryData<float, float, float, float>();
        Vector2[] rings = [Tuning.Level.RingZoneMin, Tuning.Level.RingZoneMax, new(Tuning.Level.RingZoneMin.X, Tuning.Level.RingZoneMax.Y),
            new(Tuning.Level.RingZoneMax.X, Tuning.Level.RingZoneMin.Y), (Tuning.Level.RingZoneMin + Tuning.Level.RingZoneMax) / 2f];
        Vector2[] pads = [Tuning.Level.BallZoneMin, Tuning.Level.BallZoneMax, new(Tuning.Level.BallZoneMin.X, Tuning.Level.BallZoneMax.Y),
            new(Tuning.Level.BallZoneMax.X, Tuning.Level.BallZoneMin.Y)];
        foreach (var ring in rings)
            foreach (var pad in pads)
                data.Add(ring.X, ring.Y, pad.X, pad.Y);
        return data;
    }

    // The pull is found with free flights from the pad (the handle's place and the velocity the controller
    // would give it), then thrown for real through the pad. Only a pull that still scores half a unit to
    // either side counts: a shot that scores by a lucky chain of bounces is no shot a player can aim.
    [Theory]
    [MemberData(nameof(Places))]
    public void A_ring_anywhere_in_its_zone_can_be_scored_with_the_slingshot(float ringX, float ringY, float padX, float padY)
    {
        using var run = new GameFixture(mode: 1);
        run.StartPlaying();
        var ring = new Vector2(ringX, ringY);
        var pad = new Vector2(padX, padY);
        run.Place(ring, pad);

        bool Scores(Vector2 h) => run.Fly(pad + h, -slingGain * h);
        var nudge = new Vector2(0.5f, 0f);
        var pull = Candidates(ring - pad).FirstOrDefault(h => Scores(h) && Scores(h + nudge) && Scores(h - nudge));
        Assert.True(pull != default, "no pull scores");

        run.Place(ring, pad);
        int goals = run.Count(BrekShareData.MSG_GOAL);
        run.Sling(pull);
        run.Host.StepUntil(() => run.Count(BrekShareData.MSG_GOAL) > goals, 4);
        Assert.Equal(goals + 1, run.Count(BrekShareData.MSG_GOAL));
    }

    // Direct lobs first, for a range of flight times; then every direction and length of pull, which finds
    // the bank shots off a wall that a ring almost straight above the pad needs.
    static IEnumerable<Vector2> Candidates(Vector2 toRing)
    {
        for (float t = 0.4f; t < 2.2f; t += 0.05f)
        {
            var h = new Vector2(-toRing.X, -(toRing.Y + Tuning.Physics.Gravity * t * t / 2f)) / (slingGain * t - 1f);
            bool falling = -slingGain * h.Y - Tuning.Physics.Gravity * t < 0f;
            if (h.Length() <= Tuning.Throw.ClampRadius && falling) yield return h;
        }
        for (int degrees = 180; degrees <= 360; degrees += 3)
            for (float reach = 0.3f; reach <= 1.0001f; reach += 0.05f)
            {
                float angle = degrees * MathF.PI / 180f;
                yield return Tuning.Throw.ClampRadius * reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
    }
}
