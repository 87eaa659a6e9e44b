using System.Numerics;
using Swish.Desktop;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>A new player's first throw without holding the mouse, through real X input: from the keyboard alone
/// (Tab and Enter to Play, the arrows held to pull, Shift for the fine steps, Space to throw) and by tap to aim
/// (a click takes the ball, the pointer moved with no button aims, a second click throws). One run of each takes
/// its picture while the ball is aimed, the other lets go and takes it after the goal.</summary>
public abstract class HandsFreeRun(bool tap, bool release) : ScreenshotRun(store => Prepare(store, tap), data => Play(data, tap, release),
    "--lang", "en", "--seed", "1", "--test-mode", "--ads", "off", "--after", "40")
{
    static void Prepare(Swish.Engine.Persistence.IPreferenceStore store, bool tap)
    {
        store.SetInt(PrefKeys.PolicyAccept, 1);
        store.SetInt(PrefKeys.ModeControl, 1);
        if (tap) store.SetInt(PrefKeys.TapToAim, 1);
    }

    static void Play(string data, bool tap, bool release)
    {
        var steps = new List<string> { XKeys.UntilStep + StartNotes.MenuUp };
        steps.AddRange(MenuFocus.Tabs(ButtonNames.Play));
        steps.AddRange(["Return", XKeys.UntilStep + StartNotes.LevelUp]);
        if (tap) TapSteps(steps, release);
        else KeySteps(steps, release);
        XKeys.Drive(data, [.. steps]);
    }

    // The pull at the keys' speeds: Down at the full one, Left at the fine one.
    static void KeySteps(List<string> steps, bool release)
    {
        var pull = FirstThrowRun.Pull;
        int down = (int)(-pull.Y / Tuning.Aim.KeySpeed * 1000f);
        int left = (int)(-pull.X / (Tuning.Aim.KeySpeed * Tuning.Aim.FineShare) * 1000f);
        steps.AddRange(["keydown Down", $"wait {down}", "keyup Down", "wait 200"]);
        steps.AddRange(["keydown Shift_L", "keydown Left", $"wait {left}", "keyup Left", "keyup Shift_L", "wait 1000"]);
        if (release) steps.AddRange(["space", "wait 3000"]);
    }

    static void TapSteps(List<string> steps, bool release)
    {
        var pad = FirstThrowRun.Pad;
        steps.Add(At("click", pad));
        for (int i = 1; i <= 8; i++) steps.Add(At("move", pad + FirstThrowRun.Pull * (i / 8f)));
        steps.Add("wait 1000");
        if (release) steps.AddRange([At("click", pad + FirstThrowRun.Pull), "wait 3000"]);
    }

    static string At(string what, Vector2 reference)
    {
        var (x, y) = PixelOf(reference);
        return $"{what} {x} {y}";
    }
}

public sealed class KeysAimingRun() : HandsFreeRun(tap: false, release: false);

public sealed class KeysGoalRun() : HandsFreeRun(tap: false, release: true);

public sealed class TapAimingRun() : HandsFreeRun(tap: true, release: false);

public sealed class TapGoalRun() : HandsFreeRun(tap: true, release: true);

[Collection(KeyboardCollection.Name)]
public class HandsFreeWindowTests(KeysAimingRun keysAiming, KeysGoalRun keysGoal, TapAimingRun tapAiming, TapGoalRun tapGoal)
    : IClassFixture<KeysAimingRun>, IClassFixture<KeysGoalRun>, IClassFixture<TapAimingRun>, IClassFixture<TapGoalRun>
{
    // Along the planned path, between the ball and the net; a pull a frame's keys away still lays most dots there.
    static int GuideDotsSeen(ScreenshotRun run, out int looked)
    {
        var launch = FirstThrowRun.Pad + FirstThrowRun.Pull;
        var velocity = SlingShot.Velocity(FirstThrowRun.Pull, Tuning.Throw.ClampRadius, Tuning.Throw.MaxDeltaMove, Tuning.Throw.Force);
        var path = new Vector2[256];
        int n = ShotPath.Trace(launch, velocity, new Vector2(0f, -Tuning.Physics.Gravity), Tuning.Physics.FixedStep,
            RingReach.AtHeight(Tuning.Level.FirstRingPlace.Y), Layout.Ball.Radius, Layout.Screen.X - Layout.Ball.Radius, Tuning.Physics.WallBounciness, path);
        var points = path[..n].Where(p => p.Y > launch.Y + 2f * Layout.Ball.Radius && p.Y < launch.Y + 500f).ToList();
        looked = points.Count;
        return points.Count(p => FirstGoalTests.GuideDotNear(run.Image, p));
    }

    [DisplayFact]
    public void Keys_alone_aim_with_the_guide_showing_and_space_scores_the_first_goal()
    {
        int seen = GuideDotsSeen(keysAiming, out int looked);
        Assert.True(looked > 5 && seen >= looked / 2, $"guide dots near {seen} of {looked} points of the path");
        Assert.Equal(0, keysAiming.Store.GetInt(PrefKeys.GoalsScored));
        Assert.Equal(1, keysGoal.Store.GetInt(PrefKeys.GoalsScored));
    }

    [DisplayFact]
    public void A_click_takes_the_ball_the_moves_aim_it_with_the_guide_and_a_second_click_scores()
    {
        int seen = GuideDotsSeen(tapAiming, out int looked);
        Assert.True(looked > 5 && seen >= looked * 0.8, $"guide dots near {seen} of {looked} points of the path");
        Assert.Equal(0, tapAiming.Store.GetInt(PrefKeys.GoalsScored));
        Assert.Equal(1, tapGoal.Store.GetInt(PrefKeys.GoalsScored));
    }
}
