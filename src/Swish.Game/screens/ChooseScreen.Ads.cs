/*
 * Implements the hook that BtnClickRandomColor calls last by asking AdmobController for an
 * interstitial.
 */
namespace Swish.Game;

public sealed partial class ChooseScreen
{
    partial void ShowInterstitial() => AdmobController.ShowInterstitial();
}
