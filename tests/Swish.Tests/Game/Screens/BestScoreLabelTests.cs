/*
 * Checks the text of the best score label in both languages, and that asking again for an
 * unchanged score reuses the same string.
 */
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Game.Screens;

public class BestScoreLabelTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, 0, "Best Score:\n0")]
    [InlineData(false, 1234, "Best Score:\n1234")]
    [InlineData(true, 57, "Лучший результат:\n57")]
    public void The_label_reads_the_caption_a_line_break_and_the_score(bool isRu, int best, string expected)
    {
        Assert.Equal(expected, BestScoreLabel.Of(isRu, best));
    }

    [Fact]
    public void The_same_score_in_the_same_language_is_shown_again_without_a_new_text_and_a_change_makes_one()
    {
        // This first call may build the text, so it stays outside the measured span; only the
        // repeat must allocate nothing.
        var first = BestScoreLabel.Of(false, 41);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = BestScoreLabel.Of(false, 41);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, again);
        Assert.Equal(0, allocated);
        // Changing the language alone, then the score, must each give the new text and not the
        // kept one.
        Assert.Equal("Лучший результат:\n41", BestScoreLabel.Of(true, 41));
        Assert.Equal("Best Score:\n42", BestScoreLabel.Of(false, 42));
    }
}
