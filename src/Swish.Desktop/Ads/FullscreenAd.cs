namespace Swish.Desktop.Ads;

/// <summary>A full-screen ad to show: which network shows it, whether it is a rewarded video, and what to tell
/// the network when it ends (true when it was watched to the end, or closed after its delay).</summary>
internal sealed record FullscreenAd(string Network, bool IsRewarded, Action<bool> OnEnd);
