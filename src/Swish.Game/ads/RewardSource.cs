namespace Swish.Game;

/// <summary>Which network a rewarded video comes from, or none.</summary>
public enum RewardSource
{
    None,
    Admob,
    Tolvo,
}
