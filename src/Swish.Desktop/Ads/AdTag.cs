namespace Swish.Desktop.Ads;

/// <summary>The small tag a simulated ad wears, "Ad · AdMob" or "Реклама · AdMob", made once per network and
/// language, so the banner drawn every frame allocates nothing.</summary>
internal static class AdTag
{
    static readonly Dictionary<(string Network, bool Ru), string> tags = new();

    public static string Of(string network, bool ru)
    {
        lock (tags)
        {
            if (!tags.TryGetValue((network, ru), out var tag)) tags[(network, ru)] = tag = (ru ? "Реклама · " : "Ad · ") + network;
            return tag;
        }
    }
}
