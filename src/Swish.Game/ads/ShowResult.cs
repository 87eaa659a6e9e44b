namespace Swish.Game;

/// <summary>How the showing of an advertisement ended.</summary>
public enum ShowResult
{
    /// <summary>No ad could be shown, or the show ended in an undetermined state.</summary>
    Failed = 0,

    /// <summary>The ad was closed before the reward was earned.</summary>
    Skipped = 1,

    /// <summary>The ad was watched and the reward is due.</summary>
    Finished = 2,
}
