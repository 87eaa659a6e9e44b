using Swish.Engine;
using Swish.Engine.Input;

namespace Swish.Game;

/// <summary>The keys of a game in progress: back pauses a game and resumes a paused one, and on the lose
/// panel leads home; a pause request from the platform (the window lost focus) pauses a running game; mute
/// switches the sound preference at any time.</summary>
public sealed class GameKeys : Behaviour
{
    protected override void Update()
    {
        var keys = World.Keys;
        if (keys.GetKeyDown(GameKey.Mute)) BrekPreferences.soundEnabled.Value = !BrekPreferences.soundEnabled.Value;
        var game = GameMode.Inst;
        if (game == null) return;
        // An open offer popup takes the back key itself.
        if (keys.GetKeyDown(GameKey.Back) && !OfferOpen()) Back(game);
        else if (keys.GetKeyDown(GameKey.Pause) && IsRunning(game)) game.ShowPause(true);
    }

    static void Back(GameMode game)
    {
        if (game.pauseObj is { ActiveSelf: true }) game.ShowPause(false);
        else if (game.lose is { GameObject.ActiveSelf: true }) game.BtnBack();
        else if (IsRunning(game)) game.ShowPause(true);
    }

    bool OfferOpen() => World.FindFirst<BrekAdsPopup>() != null;

    /// <summary>A game is on the field, and neither paused nor lost.</summary>
    static bool IsRunning(GameMode game) =>
        game.ballCanvasGroup is { GameObject.ActiveSelf: true }
        && game.pauseObj is not { ActiveSelf: true }
        && game.lose is not { GameObject.ActiveSelf: true };
}
