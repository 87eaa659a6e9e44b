/*
 * Reaches the moments that are panels of the menu: Direct runs PanelMoment for those from Settings
 * to Records and sets Reached once it ends. Each click needs the panel that the click before it
 * opened, so the order and the real-time waits between them matter.
 */
using System.Collections;
using Swish.Engine.Routines;
using Swish.Game;

namespace Swish.Desktop.Moments;

internal sealed partial class MomentDirector
{
    // The menu's panels, opened with the real buttons; only the two options that show every control are set by hand.
    IEnumerator PanelMoment()
    {
        // One path serves three moments: Settings ends after the first click, Access after the
        // second, AccessMore after the third.
        if (moment is Moment.Settings or Moment.Access or Moment.AccessMore)
        {
            BrekPreferences.endlessModeEnabled.Value = true;
            BrekPreferences.randomSizeEnabled.Value = false;
            Click(MenuButton(ButtonNames.Settings)!.Transform);
            yield return new WaitForSecondsRealtime(0.8f);
            if (moment == Moment.Settings) yield break;
            Click(MenuButton(ButtonNames.Access)!.Transform);
            yield return new WaitForSecondsRealtime(0.5f);
            if (moment == Moment.Access) yield break;
            Click(MenuButton(ButtonNames.AccessNext)!.Transform);
            yield return new WaitForSecondsRealtime(0.3f);
            yield break;
        }
        if (moment == Moment.Records)
        {
            Click(MenuButton(ButtonNames.Records)!.Transform);
            yield return new WaitForSecondsRealtime(0.5f);
            yield break;
        }
        // Only Info and Toast come this far; Toast goes on to press Reset and its confirmation.
        Click(MenuButton(ButtonNames.Info)!.Transform);
        yield return new WaitForSecondsRealtime(0.5f);
        if (moment == Moment.Info) yield break;
        Click(MenuButton(ButtonNames.Reset)!.Transform);
        yield return new WaitForSecondsRealtime(0.3f);
        Click(MenuButton(ButtonNames.ResetYes)!.Transform);
        yield return new WaitForSecondsRealtime(0.5f);
    }

    /// <summary>
    /// Takes the first active button of that name, whatever its id; callers use the result
    /// unchecked, so it must be on screen by then.
    /// </summary>
    BrekButton? MenuButton(string name)
    {
        foreach (var button in World.FindAll<BrekButton>())
            if (button.nameObject == name && button.GameObject.ActiveInHierarchy) return button;
        return null;
    }
}
