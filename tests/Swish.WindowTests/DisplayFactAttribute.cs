namespace Swish.WindowTests;

/// <summary>A test that opens the game's window; skipped with the reason when no display can be had.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplaySkip.Reason != null) Skip = DisplaySkip.Reason;
    }
}
