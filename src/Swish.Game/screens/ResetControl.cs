using Swish.Engine;

namespace Swish.Game;

/// <summary>The info panel's reset control: "reset" asks for a confirmation inside the panel, "reset_yes" erases
/// every stored key and the records, "reset_no" puts the question away.</summary>
public static class ResetControl
{
    public const string confirmName = "Reset confirm";

    public static void OnButton(StartScreen screen, BrekButton button)
    {
        switch (button.nameObject)
        {
            case ButtonNames.Reset:
                ShowConfirm(button, true);
                break;
            case ButtonNames.ResetNo:
                ShowConfirm(button, false);
                break;
            case ButtonNames.ResetYes:
                ShowConfirm(button, false);
                screen.deletePrefs();
                AccessOptions.Of(screen.World).RestoreDefaults();
                PlayerRecords.Of(screen.World).Erase();
                BrekToast.Show(BrekLab.IsRu() ? "Все данные стёрты" : "Everything has been erased");
                break;
        }
    }

    static void ShowConfirm(BrekButton button, bool shown)
    {
        var panel = button.Transform;
        while (panel.Parent != null && panel.GameObject.Name != StartScreen.infoName) panel = panel.Parent;
        BrekLab.FindChildObj(panel, confirmName)?.SetActive(shown);
    }
}
