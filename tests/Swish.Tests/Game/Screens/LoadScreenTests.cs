/*
 * Runs the loading overlay on a bare HeadlessHost, without the game's own scenes. Overlay makes
 * the hidden overlay with its bar, and Register adds a fake scene whose build lasts a chosen
 * number of frames. The tests step the host once, call Load and then step on, checking when the
 * overlay closes or the active scene changes.
 */
using System.Collections;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Screens;

public sealed class LoadScreenTests : IDisposable
{
    /// <summary>
    /// Shared by the host and by Build, so that seconds turn into the right number of frames.
    /// </summary>
    const float fps = 90f;
    readonly HeadlessHost host = new(framesPerSecond: fps);

    LoadScreen Overlay()
    {
        var go = RectTransform.Create("Loading").GameObject;
        var bar = go.AddComponent<Image>();
        go.SetActive(false);
        // The bar is set in the initialiser, so the component already has it when it is added to
        // the switched-off object.
        return go.AddComponent(new LoadScreen { loadProgressImage = bar });
    }

    // A scene whose building takes the given seconds of frames.
    void Register(string name, float seconds)
    {
        host.World.Scenes.Register(name, () => Build(seconds));
        IEnumerator Build(float s)
        {
            // One second gives 90 yields, with progress from 0 to 89/90, one per frame; the
            // content object appears only after the last of them.
            int frames = (int)(s * fps);
            for (int i = 0; i < frames; i++) yield return (float)i / frames;
            new GameObject(name + " content");
        }
    }

    /// <summary>
    /// Measures real time on the host's clock, and fails if the condition has not come within ten
    /// seconds.
    /// </summary>
    double SecondsUntil(Func<bool> condition)
    {
        double start = host.Clock.RealTime;
        Assert.True(host.StepUntil(condition, 10), "the condition should come");
        return host.Clock.RealTime - start;
    }

    [Fact]
    public void A_timed_wait_fills_the_bar_and_closes_the_overlay_together()
    {
        var overlay = Overlay();
        host.Step();
        overlay.Load(null, 3f);
        host.StepSeconds(2.9);
        Assert.True(overlay.GameObject.ActiveSelf);
        // After 2.9 of 3 seconds the bar should stand near 0.967; the next step takes the total to
        // 3.05, just past the end.
        Assert.InRange(overlay.loadProgressImage!.FillAmount, 0.9f, 0.99f);
        host.StepSeconds(0.15);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.Equal(1f, overlay.loadProgressImage.FillAmount);
        Assert.True(overlay.isCanLoad);
    }

    [Theory]
    [InlineData(1f, 3f, 3.0)]
    [InlineData(5f, 3f, 5.0)]
    public void A_scene_load_switches_at_the_later_of_loaded_and_bar_full(float loadSeconds, float barSeconds, double expected)
    {
        Register("Next", loadSeconds);
        var overlay = Overlay();
        host.Step();
        overlay.Load("Next", barSeconds);
        double took = SecondsUntil(() => host.World.Scenes.ActiveScene.Name == "Next");
        Assert.InRange(took, expected - 0.05, expected + 0.1);
    }

    [Fact]
    public void An_unknown_scene_is_reported_and_the_overlay_closes_when_the_bar_is_full()
    {
        var overlay = Overlay();
        host.Step();
        using var log = new LogCapture();
        overlay.Load("Nowhere", 1f);
        host.StepSeconds(1.1);
        Assert.False(overlay.GameObject.ActiveSelf);
        // Exactly one problem is logged, so reporting the same unknown scene twice would fail.
        Assert.Single(log.Problems);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-2f)]
    public void A_wait_of_no_sensible_length_closes_at_once(float seconds)
    {
        var overlay = Overlay();
        host.Step();
        overlay.Load(null, seconds);
        // Three frames are allowed for closing. NaN needs its own case because comparisons such as
        // elapsed >= NaN are false, so a plain timer would not end.
        host.Step(3);
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    public void Dispose() => host.Dispose();
}
