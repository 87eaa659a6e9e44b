/*
 * Checks a cache of number texts that holds the block of numbers being shown and the next one,
 * both made in the background. Each test builds a cache with a block size and a formatter and
 * reads it through Of. WaitUntilHeld stands between the steps, because a block arrives at its own
 * time.
 */
using System.Globalization;
using Swish.Engine;

namespace Swish.Tests.Engine.Core;

public class TextBlocksTests
{
    static readonly Func<long, string> digits = static v => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Polls until all the values are held and fails after 30 seconds, so a slow background thread
    /// delays a test instead of breaking it.
    /// </summary>
    static void WaitUntilHeld(TextBlocks blocks, params long[] values) =>
        Assert.True(SpinWait.SpinUntil(() => values.All(blocks.Holds), TimeSpan.FromSeconds(30)),
            $"the blocks of {string.Join(", ", values)} should be made in the background");

    [Fact]
    public void A_climbing_number_is_shown_without_a_new_text_once_its_block_was_named()
    {
        var blocks = new TextBlocks(10_000, 1000, digits);
        blocks.Prepare(10_000);
        WaitUntilHeld(blocks, 10_000, 11_999);

        for (long start = 10_000; start < 15_000; start += 1000)
        {
            int length = 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (long v = start; v < start + 1000; v += 3) length += blocks.Of(v).Length;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            // Offsets 0, 3, ... 999 make 334 reads of five-digit numbers, 1670 characters in all.
            Assert.Equal(334 * 5, length);
            Assert.Equal(digits(start + 999), blocks.Of(start + 999));
            // The block after the one shown follows in the background.
            WaitUntilHeld(blocks, start + 1000);
        }
    }

    [Fact]
    public void Only_the_block_shown_and_the_next_are_kept()
    {
        var blocks = new TextBlocks(0, 100, digits);
        blocks.Prepare(0);
        WaitUntilHeld(blocks, 0, 199);
        // 250 lies in the block 200 to 299, so that one and 300 to 399 stay.
        blocks.Of(250);
        WaitUntilHeld(blocks, 200, 399);

        Assert.False(blocks.Holds(0));
        Assert.False(blocks.Holds(199));
        Assert.Equal("250", blocks.Of(250));
    }

    [Fact]
    public void A_number_whose_block_is_not_made_yet_still_reads_right()
    {
        var blocks = new TextBlocks(10_000, 1000, digits);

        Assert.Equal("123456", blocks.Of(123_456));
        Assert.Equal("10000", blocks.Of(10_000));
        Assert.Equal(long.MaxValue.ToString(CultureInfo.InvariantCulture), blocks.Of(long.MaxValue));
    }
}
