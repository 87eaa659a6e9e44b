/*
 * Checks that shaking a transform's scale stays within its strength, fades, ends exactly on the
 * starting scale and repeats for the same seed. The constructor seeds the shared random generator
 * and puts the web at a known rest scale before each test. Tests then start a shake, step the host
 * at 60 frames per second and collect the scale in update callbacks.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Tweening;

namespace Swish.Tests.Engine.Tweening;

public class ShakeScaleTests : IDisposable
{
    /// <summary>
    /// The three axes differ so that a mixed-up or reset axis shows.
    /// </summary>
    static readonly Vector3 Rest = new(2f, 1.5f, 1f);
    readonly HeadlessHost host = new(framesPerSecond: 60f);
    readonly Transform web;

    public ShakeScaleTests()
    {
        Rng.Seed(7);
        web = new GameObject("web").Transform;
        web.LocalScale = Rest;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Only Y has strength, so X and Z must hold still. The id lets a test complete the shake
    /// through the tween manager.
    /// </summary>
    Tween ShakeWeb() =>
        web.ShakeScale(0.5f, new Vector3(0f, 0.3f, 0f), vibrato: 6, randomness: 10f).SetEase(Ease.Linear).SetId("web");

    [Fact]
    public void The_shake_wiggles_only_the_axes_with_strength_and_returns_exactly_to_the_start()
    {
        var seen = new List<Vector3>();
        var tween = ShakeWeb().OnUpdate(() => seen.Add(web.LocalScale));

        Assert.True(host.StepUntil(() => !tween.IsActive, maxSeconds: 1));

        Assert.Equal(Rest, web.LocalScale);
        Assert.All(seen, s => Assert.Equal((Rest.X, Rest.Z), (s.X, s.Z)));
        // The scale must swing to both sides of rest; a shake that only stretched would fail the
        // next check.
        Assert.Contains(seen, s => s.Y > Rest.Y + 0.1f);
        Assert.Contains(seen, s => s.Y < Rest.Y - 0.05f);
        Assert.All(seen, s => Assert.InRange(s.Y, Rest.Y - 0.3f - 1e-5f, Rest.Y + 0.3f + 1e-5f));
    }

    [Fact]
    public void A_fading_shake_shrinks_towards_the_end()
    {
        var deviations = new List<float>();
        var tween = web.ShakeScale(1f, new Vector3(0.5f, 0.5f, 0f), vibrato: 20).SetEase(Ease.Linear)
            .OnUpdate(() => deviations.Add(Vector3.Distance(web.LocalScale, Rest)));
        host.StepUntil(() => !tween.IsActive, maxSeconds: 2);

        // About 60 updates give quarters of some 15 frames. Comparing their peaks avoids depending
        // on single frames, where a shake may be crossing rest.
        int quarter = deviations.Count / 4;
        Assert.True(deviations.Take(quarter).Max() > 2f * deviations.TakeLast(quarter).Max());
        // The largest possible distance is the diagonal of the two strengths, 0.5 · √2 ≈ 0.707.
        Assert.All(deviations, d => Assert.InRange(d, 0f, 0.5f * MathF.Sqrt(2f) + 1e-5f));
    }

    [Fact]
    public void Completing_a_shake_midway_restores_the_start_so_the_next_shake_wiggles_around_it()
    {
        ShakeWeb();
        host.Step(7);
        Assert.NotEqual(Rest, web.LocalScale);

        Assert.Equal(1, host.World.Tweens.Complete("web"));
        Assert.Equal(Rest, web.LocalScale);

        // A shake takes the current scale as its centre, so a leftover offset from the first one
        // would become the new rest and add up over repeated shakes.
        var next = ShakeWeb();
        host.StepUntil(() => !next.IsActive, maxSeconds: 1);
        Assert.Equal(Rest, web.LocalScale);
    }

    [Fact]
    public void The_same_seed_gives_the_same_shake()
    {
        List<Vector3> Record()
        {
            // Both runs need the same seed and the same starting scale, because the first run uses
            // up random numbers.
            Rng.Seed(42);
            web.LocalScale = Rest;
            var path = new List<Vector3>();
            var tween = web.ShakeScale(0.5f, new Vector3(0.2f, 0.3f, 0.1f)).OnUpdate(() => path.Add(web.LocalScale));
            host.StepUntil(() => !tween.IsActive, maxSeconds: 1);
            return path;
        }

        Assert.Equal(Record(), Record());
    }
}
