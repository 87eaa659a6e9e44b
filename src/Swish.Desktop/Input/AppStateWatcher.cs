using Raylib_cs;
using Swish.Engine;
using Swish.Engine.Input;

namespace Swish.Desktop.Input;

/// <summary>Tells the game when the window loses or regains focus and when it is minimised or restored,
/// as a phone tells an app that goes to the background; losing focus also asks a game in progress to pause.
/// A run that plays by itself (a moment, the play benchmark) does not follow the focus: another window opening
/// on the same display would pause it where nobody is there to resume it.</summary>
internal sealed class AppStateWatcher(bool followsFocus = true)
{
    bool focused = true;
    bool minimised;

    /// <summary>Returns true on the frame focus is lost.</summary>
    public bool Poll(World world)
    {
        bool lostFocus = false;
        bool nowMinimised = Raylib.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            Log.Info(minimised ? "Window minimised: the game pauses." : "Window restored: the game resumes.");
            world.NotifyPause(minimised);
        }
        bool nowFocused = !followsFocus || Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            lostFocus = !focused;
            Log.Info(focused ? "Window focused." : "Window lost focus.");
            world.NotifyFocus(focused);
            // Only the real window's focus asks a game to pause; an advertisement's own focus change does not.
            if (lostFocus) world.Keys.Press(GameKey.Pause);
        }
        return lostFocus;
    }
}
