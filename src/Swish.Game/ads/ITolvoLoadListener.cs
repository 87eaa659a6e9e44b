/*
 * Receives load outcomes by placement; TolvoAdsWrapper records readiness and retries failures.
 */
namespace Swish.Game;

public interface ITolvoLoadListener
{
    void OnAdLoaded(string placementId);

    void OnAdFailedToLoad(string placementId, TolvoError error, string message);
}
