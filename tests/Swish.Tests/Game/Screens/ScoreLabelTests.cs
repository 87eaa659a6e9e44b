/*
 * Checks the score label's text in both languages, and that once its background filling is done,
 * scores from 0 to 999 are served without allocating on the calling thread.
 */
using Swish.Game;

namespace Swish.Tests.Game.Screens;

public class ScoreLabelTests
{
    [Theory]
    [InlineData(false, 0, "Score:\n0")]
    [InlineData(false, 999, "Score:\n999")]
    [InlineData(true, 42, "Счёт:\n42")]
    [InlineData(false, 1000, "Score:\n1000")]
    [InlineData(true, 123456, "Счёт:\n123456")]
    [InlineData(false, -5, "Score:\n-5")]
    public void The_label_is_the_word_of_the_language_a_line_break_and_the_score(bool isRu, int score, string expected)
    {
        Assert.Equal(expected, ScoreLabel.Of(isRu, score));
    }

    [Fact]
    public async Task Scores_shown_for_the_first_time_make_no_text_on_the_showing_thread()
    {
        // The first call comes before the wait on Filled, and the timeout makes a filling that
        // never ends fail.
        ScoreLabel.Of(false, 1);
        await ScoreLabel.Filled.WaitAsync(TimeSpan.FromMinutes(1));

        long before = GC.GetAllocatedBytesForCurrentThread();
        int length = 0;
        // Visits 999, 996 and so on down to 0, which is 334 scores, with even ones in Russian and
        // odd ones in English.
        for (int score = 999; score >= 0; score -= 3)
            length += ScoreLabel.Of(score % 2 == 0, score).Length;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Works out the same total length independently, outside the measured span, to show that
        // the loop received the right texts.
        Assert.Equal(Enumerable.Range(0, 1000).Where(s => (999 - s) % 3 == 0)
            .Sum(s => (s % 2 == 0 ? "Счёт:\n" : "Score:\n").Length + s.ToString().Length), length);
        Assert.Same(ScoreLabel.Of(true, 500), ScoreLabel.Of(true, 500));
    }
}
