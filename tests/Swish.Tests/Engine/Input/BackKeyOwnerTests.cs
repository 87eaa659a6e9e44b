/*
 * Drives the back key through a headless world and records which panel answers. The constructor
 * registers three closed panels under one screen, each with an answer that notes its name. Apply
 * opens, closes or destroys them from a short script, Back presses the key and runs a frame, and
 * the tests then compare the noted names.
 */
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Input;

namespace Swish.Tests.Engine.Input;

/// <summary>The back key goes to the panel that opened last and is still open, and to nobody else.</summary>
public class BackKeyOwnerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> answers = new();
    readonly Dictionary<string, GameObject> panels = new();
    readonly GameObject screen = new("screen");
    /// <summary>
    /// Read at each press and not at registration, so a test can still set it after the constructor
    /// has run.
    /// </summary>
    bool answerCloses;

    public BackKeyOwnerTests()
    {
        foreach (var name in new[] { "A", "B", "C" })
        {
            var panel = new GameObject(name);
            panel.Transform.SetParent(screen.Transform);
            // Closed before it is registered, so the tests start with no panel open.
            panel.SetActive(false);
            BackKeyOwner.Add(panel, () =>
            {
                answers.Add(name);
                if (answerCloses) panel.SetActive(false);
            });
            panels[name] = panel;
        }
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// One call is one press and exactly one frame, which the frame count test relies on.
    /// </summary>
    void Back()
    {
        host.World.Keys.Press(GameKey.Back);
        host.Step();
    }

    // +X opens a panel, -X closes it, xX destroys it, "hide" and "show" switch the screen the panels stand on.
    void Apply(string steps)
    {
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Switches only the parent and leaves each panel's own flag alone, so "show" can bring
            // the open panels back.
            if (step == "hide" || step == "show") screen.SetActive(step == "show");
            else if (step[0] == 'x') host.World.Destroy(panels[step[1..]]);
            else panels[step[1..]].SetActive(step[0] == '+');
        }
        // The frame runs after the whole script, so the order of steps within one frame must
        // decide who is on top.
        host.Step();
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("+A", "A")]
    [InlineData("+A +B", "B")]
    [InlineData("+B +A", "A")]
    [InlineData("+A +B +C", "C")]
    [InlineData("+A +B -B", "A")]
    [InlineData("+A +B -A", "B")]                 // a panel closing beneath leaves the top as it is
    [InlineData("+A +B +C -B", "C")]
    [InlineData("+A +B -A +A", "A")]              // opened again, it comes back on top
    [InlineData("+A +B xB", "A")]
    [InlineData("+A +B -A -B", "")]
    [InlineData("+A +B hide", "")]                // panels whose screen went away own nothing
    [InlineData("+A +B hide show", "B")]
    public void A_press_goes_to_the_last_opened_panel_still_open(string steps, string answerer)
    {
        Apply(steps);

        Back();

        // The answer leaves the panel open here, so this also shows that one press gives one
        // answer.
        Assert.Equal(answerer == "" ? [] : [answerer], answers);
    }

    [Fact]
    public void A_press_that_opens_a_panel_is_not_answered_by_that_panel_too()
    {
        var opener = new GameObject("opener");
        // The opener is active from the start and takes the first press. Panel A opens on top
        // during that press and must wait for the next one.
        BackKeyOwner.Add(opener, () => panels["A"].SetActive(true));
        host.Step();

        Back();
        Assert.Empty(answers);
        Assert.True(panels["A"].ActiveSelf);

        Back();
        Assert.Equal(["A"], answers);
    }

    [Fact]
    public void Each_press_answers_once_from_the_top_down_as_the_panels_close()
    {
        answerCloses = true;
        Apply("+A +C +B");

        // Three panels and four presses: the last press finds nobody open and must add no answer.
        for (int i = 0; i < 4; i++) Back();

        Assert.Equal(["B", "C", "A"], answers);
        Assert.Null(host.World.BackKey.Top);
    }

    [Fact]
    public void An_answer_that_throws_is_counted_and_the_frame_goes_on()
    {
        var faulty = new GameObject("faulty");
        BackKeyOwner.Add(faulty, () => throw new InvalidOperationException("broken panel"));
        long frames = host.World.Clock.FrameCount;

        Back();

        Assert.Equal(1, host.World.ExceptionCount);
        Assert.Equal(frames + 1, host.World.Clock.FrameCount);
    }
}
