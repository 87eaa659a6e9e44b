namespace Swish.WindowTests;

/// <summary>A table of cases that open the game's window; skipped with the reason when no display can be had.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (DisplaySkip.Reason != null) Skip = DisplaySkip.Reason;
    }
}
