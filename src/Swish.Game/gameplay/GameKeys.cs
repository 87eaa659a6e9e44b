using Swish.Engine;
using Swish.Engine.Input;

namespace Swish.Game;

/// <summary>The keys of a game in progress: back pauses a running game (the pause panel, once open, resumes on
/// it, and the lose panel leads home on it); a pause request from the platform (the window lost focus) pauses a
/// running game; mute switches the sound preference at any time and says which way with a notice.</summary>
public sealed class GameKeys : Behaviour
{
    protected override void Awake() => BackKeyOwner.Add(GameObject, PauseRunningGame);

    protected override void Start()
    {
        var game = GameMode.Inst;
        if (game?.pauseObj is { } pause) BackKeyOwner.Add(pause, () => game.ShowPause(false));
        if (game?.lose is { } lose) BackKeyOwner.Add(lose.GameObject, game.BtnBack);
    }

    protected override void Update()
    {
        var keys = World.Keys;
        if (keys.GetKeyDown(GameKey.Mute)) Mute();
        if (keys.GetKeyDown(GameKey.Pause) && GameMode.Inst is { } game && IsRunning(game)) game.ShowPause(true);
    }

    static void Mute()
    {
        bool on = !BrekPreferences.soundEnabled.Value;
        BrekPreferences.soundEnabled.Value = on;
        bool ru = BrekLab.IsRu();
        BrekToast.Show(on ? ru ? "Звук включён" : "Sound on" : ru ? "Звук выключен" : "Sound off");
    }

    static void PauseRunningGame()
    {
        if (GameMode.Inst is { } game && IsRunning(game)) game.ShowPause(true);
    }

    /// <summary>A game is on the field, and neither paused nor lost.</summary>
    internal static bool IsRunning(GameMode game) =>
        game.ballCanvasGroup is { GameObject.ActiveSelf: true }
        && game.pauseObj is not { ActiveSelf: true }
        && game.lose is not { GameObject.ActiveSelf: true };
}
