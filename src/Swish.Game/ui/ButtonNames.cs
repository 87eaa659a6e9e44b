/*
 * Fixed strings that tie code to scene data by their text alone: the compiler checks the
 * constant's identifier but not that a scene button carries the same value, so change a value
 * together with the scene.
 */
namespace Swish.Game;

/// <summary>The <see cref="BrekButton.nameObject"/> of every named button: the scene gives them, the screens
/// listen for them on <see cref="BrekButton.onClick"/>.</summary>
public static class ButtonNames
{
    /// <summary>
    /// Each value in this class is distinct; a duplicate would leave two buttons impossible to tell
    /// apart by name.
    /// </summary>
    public const string Play = "play";
    public const string More = "more";
    public const string Policy = "policy";
    public const string BackPlay = "back_play";
    public const string Settings = "settings";
    public const string SettingsClose = "settings_close";
    public const string Access = "access";
    public const string AccessClose = "access_close";
    public const string AccessPrevious = "access_previous";
    public const string AccessNext = "access_next";
    public const string Info = "info";
    public const string InfoClose = "info_close";
    /// <summary>
    /// Shares its prefix with the two answers below, so compare whole names: a prefix test for
    /// "reset" would also accept "reset_yes" and "reset_no".
    /// </summary>
    public const string Reset = "reset";
    public const string ResetYes = "reset_yes";
    public const string ResetNo = "reset_no";
    public const string Looks = "looks";
    public const string LooksClose = "looks_close";
    public const string FreeCoins = "free_coins";
    public const string BallLook = "ball_look";
    public const string BallTrail = "ball_trail";
    public const string Records = "records";
    public const string RecordsClose = "records_close";
    public const string RecordsView = "records_view";
}
