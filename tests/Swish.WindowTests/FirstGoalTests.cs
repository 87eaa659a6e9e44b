using System.Numerics;
using Swish.Desktop;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>A new player's first minute through real X input on a fresh data folder: the consent card, Play, a
/// press on the ball and a pull back away from the ring. One run takes its picture while the pull is held, the
/// other lets go and takes it after the goal. Each step waits for the game to say in its log that it waits for
/// it, as a player looks at the screen.</summary>
public abstract class FirstThrowRun(bool release) : ScreenshotRun(null, data => Play(data, release),
    "--lang", "en", "--seed", "1", "--test-mode", "--ads", "off", "--after", "40")
{
    /// <summary>The first level ever keeps the scene's places; the seed gives a new installation the slingshot.</summary>
    public static readonly Vector2 Pad = Tuning.Level.FirstPadPlace;

    /// <summary>A pull that drops the ball through the first level's ring with room to spare either way.</summary>
    public static readonly Vector2 Pull = new(-22f, -183f);

    /// <param name="consent">Whether the consent card is there to be answered first.</param>
    internal static void Play(string data, bool release, bool consent = true)
    {
        // Each step once the game says it waits for it: the menu after the consent, the level after Play.
        var steps = new List<string>();
        if (consent)
        {
            steps.Add(Click(MenuPixels.Card(new Vector2(-330f, Layout.Consent.BoxY))));
            steps.Add(Click(MenuPixels.Card(new Vector2(0f, Layout.Consent.ConfirmY))));
        }
        steps.AddRange(
        [
            XKeys.UntilStep + StartNotes.MenuUp,
            Click(Layout.Menu.PlayButtonCenter),
            XKeys.UntilStep + StartNotes.LevelUp,
            At("down", Pad),
            "wait 300",
        ]);
        for (int i = 1; i <= 8; i++) steps.Add(At("move", Pad + Pull * (i / 8f)));
        steps.Add("wait 1000");
        if (release) steps.AddRange(["up", "wait 3000"]);
        XKeys.Drive(data, [.. steps]);
    }

    static string Click(Vector2 reference) => At("click", reference);

    static string At(string what, Vector2 reference)
    {
        var (x, y) = PixelOf(reference);
        return $"{what} {x} {y}";
    }
}

public sealed class AimingRun() : FirstThrowRun(release: false);

public sealed class FirstGoalRun() : FirstThrowRun(release: true);

[Collection(KeyboardCollection.Name)]
public class FirstGoalTests(AimingRun aiming, FirstGoalRun goal) : IClassFixture<AimingRun>, IClassFixture<FirstGoalRun>, IDisposable
{
    // The aiming run ends with the button held, so that its picture is taken mid-pull.
    public void Dispose() => XKeys.ReleaseButton();

    [DisplayFact]
    public void While_a_new_player_pulls_the_aim_guide_shows_the_path_and_the_hint_says_what_to_do()
    {
        var image = aiming.Image;
        Assert.Equal(1, aiming.Store.GetInt(PrefKeys.ModeControl, -1));
        var launch = FirstThrowRun.Pad + FirstThrowRun.Pull;
        var velocity = SlingShot.Velocity(FirstThrowRun.Pull, Tuning.Throw.ClampRadius, Tuning.Throw.MaxDeltaMove, Tuning.Throw.Force);
        var path = new Vector2[256];
        int n = ShotPath.Trace(launch, velocity, new Vector2(0f, -Tuning.Physics.Gravity), Tuning.Physics.FixedStep,
            RingReach.AtHeight(Tuning.Level.FirstRingPlace.Y), Layout.Ball.Radius, Layout.Screen.X - Layout.Ball.Radius, Tuning.Physics.WallBounciness, path);
        // Points of the path between the ball and the net, where nothing else pale is drawn.
        var checkedPoints = path[..n].Where(p => p.Y > launch.Y + 2f * Layout.Ball.Radius && p.Y < Tuning.Level.FirstRingPlace.Y - 200f).ToList();
        Assert.True(checkedPoints.Count > 10, $"{checkedPoints.Count} points to look at");
        int seen = checkedPoints.Count(p => GuideDotNear(image, p));
        Assert.True(seen >= checkedPoints.Count * 0.8, $"guide dots near {seen} of {checkedPoints.Count} points of the path");
        Assert.True(MenuPixels.Ink(image, Layout.Hud.HintCenter, Layout.Hud.HintSize / 2f) > 150, "the hint's words under the floor");
    }

    [DisplayFact]
    public void Letting_go_scores_the_first_goal_and_the_hint_is_gone()
    {
        Assert.Equal(1, goal.Store.GetInt(PrefKeys.GoalsScored));
        Assert.True(MenuPixels.Ink(goal.Image, Layout.Hud.HintCenter, Layout.Hud.HintSize / 2f) < 20, "no hint after the first goal");
    }

    // A guide dot is pale blue over the navy field: much bluer than red, and far brighter than the field.
    internal static bool GuideDotNear(PngImage image, Vector2 reference)
    {
        var (cx, cy) = ScreenshotRun.PixelOf(reference);
        for (int y = cy - 9; y <= cy + 9; y++)
            for (int x = cx - 9; x <= cx + 9; x++)
            {
                var p = image[x, y];
                if (p.B > 170 && p.B - p.R > 30 && p.G > 130) return true;
            }
        return false;
    }
}
