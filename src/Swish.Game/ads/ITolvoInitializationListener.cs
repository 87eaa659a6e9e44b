/*
 * Receives the outcome of ITolvoAds.Initialize; AdmobController loads its video placements on
 * success.
 */
namespace Swish.Game;

public interface ITolvoInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(TolvoError error, string message);
}
