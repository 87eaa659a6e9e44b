using System.Globalization;
using Swish.Desktop.Benchmark;
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.Desktop;

/// <summary>The log's lines for the points of a start a player (or whatever drives the game from outside) waits
/// for, each said once: a first start's consent card, the menu taking presses, the first level taking a press
/// on its pad. Each line starts with <see cref="ReadyLine"/> and the seconds since the window showed.</summary>
internal sealed class StartNotes
{
    public const string ReadyLine = "Ready after ";
    public const string ConsentWaits = "the consent card waits for the player";
    public const string MenuUp = "the menu is up and Play can be pressed";
    public const string LevelUp = "the first level takes a press on its pad";

    bool consent, menu, level;

    /// <summary>Called after each presented frame.</summary>
    public void Presented(World world, double shownSeconds)
    {
        if (level || StartScreen.Inst == null) return;
        if (!consent && !menu && ConsentTakesPress(world)) Say(ref consent, ConsentWaits, shownSeconds);
        if (!menu && MenuReadiness.IsReady(world)) Say(ref menu, MenuUp, shownSeconds);
        if (menu && LevelTakesPress(world)) Say(ref level, LevelUp, shownSeconds);
    }

    static void Say(ref bool said, string what, double shownSeconds)
    {
        said = true;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{ReadyLine}{shownSeconds:0.0} s: {what}."));
    }

    // The card holds the game and a press on its box would reach the box: the card has come in.
    static bool ConsentTakesPress(World world) =>
        PolicyAccept.IsHolding(world) && world.FindFirst<PolicyAccept>() is { toggleAccept: { } box } && ReachableControls.IsReachable(world, box);

    // The play screen has come in over the menu, and the level is placed: the ball rests on a pad that is fully
    // shown and takes presses, and the game runs.
    static bool LevelTakesPress(World world) =>
        StartScreen.Inst is { screenCanvasGroup: [_, { GameObject.ActiveInHierarchy: true, Alpha: >= 0.999f, Interactable: true }, ..] }
        && GameMode.Inst is { ballCanvasGroup.GameObject.ActiveInHierarchy: true, touchPadCanvasGroup: { Alpha: >= 0.999f, BlocksRaycasts: true }, ball.isStatic.Value: true }
        && world.Clock.TimeScale > 0f;
}
