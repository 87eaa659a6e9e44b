/*
 * Receives the stages of a show; TolvoAdsWrapper reloads the placement and passes on the outcome
 * at completion.
 */
namespace Swish.Game;

public interface ITolvoShowListener
{
    void OnShowFailure(string placementId, TolvoError error, string message);

    void OnShowStart(string placementId);

    void OnShowClick(string placementId);

    void OnShowComplete(string placementId, TolvoCompletionState state);
}
