using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.TestSupport;

/// <summary>Presses the game's named buttons the way a player does: a touch at the button's middle.</summary>
public sealed class GamePlayer(IPlayHost host)
{
    /// <summary>Clicks the visible button with this name; false when none is visible.</summary>
    public bool Click(string nameObject) => Visible(nameObject) is { } button && Click(button.Transform);

    /// <summary>Touches the middle of an element and lets go there.</summary>
    public bool Click(Transform element)
    {
        if (element is not RectTransform rect || !element.GameObject.ActiveInHierarchy) return false;
        var centre = Centre(rect);
        host.Press(centre);
        host.Step();
        host.Release(centre);
        host.Step();
        return true;
    }

    /// <summary>From the menu into a game: the play button, then the wait for the first level.</summary>
    public bool PressPlay() => Until(() => Visible("play") != null, 6) && Click("play");

    /// <summary>Ends the game the way a player does (home from the lose panel, or pause and home), then
    /// starts a new one.</summary>
    public bool GoHomeAndPlay()
    {
        if (Visible("back_play") == null && GameMode.Inst?.pauseBtnObj is { } pause) Click(pause.Transform);
        // A lost game offers to continue first; when the offer runs out the panel shows the way home, or
        // goes home by itself.
        if (!Until(() => Visible("back_play") != null || Visible("play") != null, 15)) return false;
        return (Visible("play") != null || Click("back_play")) && PressPlay();
    }

    /// <summary>Loses a game by holding a finger on the pad of a timed level until its time runs out, then goes
    /// home, starts a new game and scores its (untimed) first level; false if any of it did not happen.</summary>
    public bool LoseOnPurpose(ShotBot bot)
    {
        if (bot.PlayLevel(maxThrows: 10) < 0 && !GoHomeAndPlay()) return false;
        var controller = GameMode.Inst!;
        if (!bot.WaitUntilReady() || controller.drager is not { } pad) return false;
        var centre = new Vector2(pad.Transform.Position.X, pad.Transform.Position.Y);
        host.Press(centre);
        bool lost = Until(() => controller.lose!.GameObject.ActiveSelf, 40);
        host.Release(centre);
        host.Step();
        return lost && GoHomeAndPlay() && bot.PlayLevel(maxThrows: 10) > 0;
    }

    /// <summary>From wherever the game stands (the menu, a game, its pause or lose panel, an offer still
    /// counting down or stopped after a video that could not be had) into a fresh game; false if no way there
    /// showed up within the bound.</summary>
    public bool ReturnToPlay(double maxSeconds = 8)
    {
        bool pauseShown() => GameMode.Inst?.pauseBtnObj is { ActiveInHierarchy: true };
        bool wayShown() => Visible(ButtonNames.Play) != null || Visible(ButtonNames.BackPlay) != null || pauseShown();
        // An offer whose video could not be had waits with its countdown stopped, and a menu panel may lie over
        // the play button: a close button or the back key leaves them, one at a time.
        for (int attempt = 0; !Until(wayShown, attempt == 0 ? maxSeconds : 1); attempt++)
        {
            if (attempt == 4) return false;
            if (VisibleClose() is { } close) Click(close.Transform);
            else host.World.Keys.Press(GameKey.Back);
        }
        return Visible(ButtonNames.Play) != null ? PressPlay() : GoHomeAndPlay();
    }

    BrekButton? VisibleClose()
    {
        foreach (var button in host.World.FindAll<BrekButton>())
            if (button.nameObject.Contains("close", StringComparison.OrdinalIgnoreCase) && Visible(button.nameObject) is { } shown)
                return shown;
        return null;
    }

    /// <summary>The button with this name that a press at its middle would reach (nothing lies over it).</summary>
    public BrekButton? Visible(string nameObject)
    {
        var navigator = host.World.FindFirst<KeyboardNavigator>();
        foreach (var button in host.World.FindAll<BrekButton>())
            if (button.nameObject == nameObject && button.GameObject.ActiveInHierarchy && CanvasGroup.AllowsInteraction(button.Transform)
                && (navigator == null || navigator.IsReachable(button)))
                return button;
        return null;
    }

    static Vector2 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        return new Vector2(middle.X, middle.Y);
    }

    // The waits are in the game's seconds: a game slowed by the player's game speed takes longer in real time.
    bool Until(Func<bool> condition, double gameSeconds) => host.StepUntil(condition, gameSeconds / host.World.Clock.Speed);
}
