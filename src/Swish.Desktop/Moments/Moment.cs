namespace Swish.Desktop.Moments;

/// <summary>The moments of a game that a screenshot can be asked for; each is reached by playing the real
/// game from a fresh start.</summary>
public enum Moment
{
    /// <summary>The menu once it has come in.</summary>
    Menu,

    /// <summary>The first level, untimed, before the first throw.</summary>
    Untimed,

    /// <summary>The handle pulled back, the aiming dots out.</summary>
    Aiming,

    /// <summary>The ball dropping through the hoop, its centre on the rim's line.</summary>
    Passing,

    /// <summary>Just after a goal: the bonus labels up, the flash lighting the field.</summary>
    Goal,

    /// <summary>The countdown's last seconds.</summary>
    Warning,

    /// <summary>The time has run out with the ball still in the air.</summary>
    TimeUp,

    /// <summary>The lose panel.</summary>
    Lose,

    /// <summary>Back in the menu after a lost game.</summary>
    Home,

    /// <summary>The pause panel over a level.</summary>
    Pause,

    /// <summary>An interstitial over the menu, its close button shown.</summary>
    Interstitial,

    /// <summary>A rewarded video half-way, asked for by the menu's coin offer.</summary>
    Video,

    /// <summary>The looks panel with free, priced and video-locked items.</summary>
    Looks,

    /// <summary>The offer popup's coin offer.</summary>
    Popup0,

    /// <summary>The offer popup when the coins fall short of an item's price.</summary>
    Popup1,

    /// <summary>The offer popup confirming a purchase with coins.</summary>
    Popup2,

    /// <summary>The offer popup for an item that a video opens.</summary>
    Popup3,

    /// <summary>A look bought and chosen in the looks panel, then the first level with the ball in it.</summary>
    Styled,

    /// <summary>A game continued for a video watched to its end, then lost again: the lose panel's final group.</summary>
    Continued,

    /// <summary>A game whose continue video was closed early: back in the menu.</summary>
    Skipped,

    /// <summary>The lose panel after a continue that found no video: Continue beside "No thanks".</summary>
    Declined,

    /// <summary>The settings panel slid in, every option on show (endless mode on, random size off).</summary>
    Settings,

    /// <summary>The accessibility panel, opened with the settings card's button, over the settings panel.</summary>
    Access,

    /// <summary>The accessibility panel's second page, turned to with its pager.</summary>
    AccessMore,

    /// <summary>The info panel over the menu.</summary>
    Info,

    /// <summary>The notice that follows erasing everything from the info panel.</summary>
    Toast,

    /// <summary>The records panel, opened from the menu's button, with the records the data folder holds.</summary>
    Records,

    /// <summary>A timed level whose ball the player drops onto the floor and leaves there: the lose panel that
    /// comes by itself once the time has run out. The drop is the player's, through the window.</summary>
    Rest,

    /// <summary>The settings slid in after a game paused, left for the menu with an interstitial that came inside
    /// that press and was closed. Every step after the game's start is the player's, through the window.</summary>
    AdThenSettings,
}
